/*
 * Turns a frequency and a held time into a Tone, in the shape of the Instrument delegate, so that
 * a Player or an effect can take a method by name. Most voices are sums of fading overtones from
 * Waves.Struck, some with strengths worked out by Plucked; Flute and Pad compute their own wave
 * instead. Struck voices ignore the held time, except Bass, which Damped cuts short.
 */
using static Quillorant.Sound.Waves;

namespace Quillorant.Sound;

/// <summary>The garden's band. Tunes and effects share it, so they sound like one world.</summary>
static class Instruments
{
    /// <summary>
    /// The pair at 1 and 1.002 beats slowly, 0.88 times a second at 440 Hz, which makes the note
    /// shimmer.
    /// </summary>
    public static Tone MusicBox(double hertz, double held) =>
        Struck(hertz, Ring(hertz, 0.62),
            new(1, 0.85), new(1.002, 0.15), new(2, 0.24, 0.6), new(3, 0.12, 0.4), new(6.27, 0.2, 0.08));

    /// <summary>A small, quick bell, for sparkles that must not pile up.</summary>
    public static Tone Chime(double hertz, double held) =>
        Struck(hertz, 0.14, new(1, 1), new(2, 0.22, 0.6), new(3, 0.08, 0.4), new(5.4, 0.1, 0.15));

    public static Tone Marimba(double hertz, double held) =>
        Struck(hertz, Ring(hertz, 0.22), new(1, 1), new(2, 0.05, 0.6), new(4, 0.36, 0.22), new(9.9, 0.1, 0.06))
            .With(Percussion.Crunch(1400, 0.004), 0.08);

    public static Tone Harp(double hertz, double held) => Plucked(hertz, Ring(hertz, 0.45), place: 0.3, mellowness: 1.7);

    public static Tone Lute(double hertz, double held) => Plucked(hertz, Ring(hertz, 0.42), place: 0.17, mellowness: 1.55);

    /// <summary>
    /// A fixed ring in place of Ring keeps low notes as short as high ones: 0.6 seconds at any
    /// pitch.
    /// </summary>
    public static Tone Pizzicato(double hertz, double held) => Plucked(hertz, 0.12, place: 0.22, mellowness: 1.6);

    /// <summary>Rich enough in overtones to carry on a laptop's speakers.</summary>
    public static Tone Bass(double hertz, double held) =>
        Damped(Struck(hertz, 0.6, new(1, 1), new(2, 0.55, 0.6), new(3, 0.25, 0.4), new(4, 0.12, 0.25), new(5, 0.05, 0.15)), held);

    public static Tone Flute(double hertz, double held) => new(held + 0.07, time =>
    {
        // This is an offset in cycles, not in hertz. Its slope gives the bend in pitch, about half
        // a percent either way, reached after 0.6 seconds.
        var vibrato = 0.0008 * Ease(time / 0.6) * Sine(5.1 * time);
        var cycles = hertz * (Glide(time, 0.988, 1, 0.03) + (vibrato / 5.1));
        var swell = Ease(time / 0.06) * (0.8 + (0.2 * Sine(time / (held + 0.07) / 2)));
        // The overtones carry the swell here and again in the result, so they fade faster than the
        // fundamental and a quiet moment sounds duller.
        var body = Sine(cycles) + (swell * ((0.26 * Sine(2 * cycles)) + (0.1 * Sine(3 * cycles)) + (0.025 * Sine(4 * cycles))));
        var breath = (0.015 + (0.07 * Decay(time, 0.06))) * Noise(time, 2 * cycles, 1300);
        return 0.6 * swell * (body + breath);
    });

    /// <summary>Three slightly detuned voices that swell in and overlap the next chord.</summary>
    public static Tone Pad(double hertz, double held) => new(held + 0.35, time =>
    {
        // The side voices run 0.25% sharp and 0.325% flat, at 440 Hz about 1.1 and 1.4 Hz away.
        // The unequal gaps keep their beats from falling together.
        var drift = 0.0025 * hertz * time;
        var voices = Voice(hertz * time) + (0.45 * Voice((hertz * time) + drift + 0.3))
            + (0.45 * Voice((hertz * time) - (1.3 * drift)));
        // A short note reaches full strength by the middle of its held time, however brief it is.
        return 0.4 * Ease(time / Math.Min(0.45, held / 2)) * voices;

        static double Voice(double cycles) =>
            Sine(cycles) + (0.3 * Sine(2 * cycles)) + (0.12 * Sine(3 * cycles)) + (0.04 * Sine(4 * cycles));
    });

    /// <summary>Low notes ring longer than high ones.</summary>
    static double Ring(double hertz, double atConcertPitch) => atConcertPitch * Math.Pow(440 / hertz, 0.4);

    /// <summary>
    /// Only the length changes. Tone.At fades over the last fifth of it, so the shorter tone still
    /// ends without a click.
    /// </summary>
    static Tone Damped(Tone tone, double held) => tone with { Seconds = held + 0.06 };

    /// <summary>
    /// The place is where the string is plucked, as a fraction of its length: overtones with a node
    /// near it come out weak. Dividing by Sine(place / 2) fixes the fundamental at 0.7. For place
    /// 0.3 and mellowness 1.7, the second overtone gets 1.18 / 3.25 * 0.7, about 0.25.
    /// </summary>
    static Tone Plucked(double hertz, double ring, double place, double mellowness) =>
        Struck(hertz, ring, [.. Enumerable.Range(1, 9).Select(number => new Overtone(
            number,
            Sine(number * place / 2) / Sine(place / 2) / Math.Pow(number, mellowness) * 0.7,
            Math.Pow(number, -0.75)))]);
}
