/*
 * Makes short tones from sliding sines and bands of noise under a fading envelope. Drum, Shaker,
 * Brush and Woodblock are finished tones, built once and shared, which Player's drum constructor
 * returns for any pitch. Wood, Pop and Boing fit the Instrument delegate but ignore the held time,
 * while the rest take the numbers that shape them.
 */
using static Quillorant.Sound.Waves;

namespace Quillorant.Sound;

/// <summary>Knocks, pops and rustles.</summary>
static class Percussion
{
    public static Tone Drum { get; } = Thump(65.4, 0.07);

    public static Tone Shaker { get; } =
        new(0.11, time => Ease(time / 0.014) * Decay(time, 0.028) * Noise(time, 5600 * time, 3200));

    public static Tone Brush { get; } = new(0.25, time => Ease(time / 0.01) * Decay(time, 0.06) * Noise(time, 2800 * time, 3000));

    public static Tone Woodblock { get; } = Wood(784, 0);

    public static Tone Wood(double hertz, double held) =>
        Struck(hertz, 0.022, new(1, 1), new(2.57, 0.4, 0.5), new(4.2, 0.15, 0.3)).With(Crunch(hertz * 2, 0.004), 0.2);

    /// <summary>A bubble: it chirps up into its note.</summary>
    public static Tone Pop(double hertz, double held) => new(0.2, time =>
    {
        // Glide gives cycles rather than a frequency, so the phase stays unbroken as the pitch
        // climbs from an octave below.
        var cycles = Glide(time, hertz * 0.5, hertz, 0.007);
        return (Sine(cycles) * Decay(time, 0.042)) + (0.25 * Sine(2 * cycles) * Decay(time, 0.02));
    });

    /// <summary>A wobbling slide up into its note.</summary>
    public static Tone Boing(double hertz, double held) => new(0.3, time =>
    {
        // The wobble is added to the phase, up to 0.6 of a cycle 21 times a second, and dies away
        // as the slide settles.
        var cycles = Glide(time, hertz * 0.6, hertz, 0.02) + (0.6 * Sine(21 * time) * Decay(time, 0.08));
        return Ease(time / 0.008) * Decay(time, 0.07) * (Sine(cycles) + (0.3 * Sine(2 * cycles)) + (0.1 * Sine(3 * cycles)));
    });

    /// <summary>A soft drum that falls on to its note.</summary>
    public static Tone Thump(double hertz, double ring) => new(ring * 5, time =>
    {
        // The fall is tied to the ring: Thump(98, 0.075) starts near 255 Hz and closes in on 98
        // with a lag of about 0.019 seconds.
        var cycles = Glide(time, hertz * 2.6, hertz, ring / 4);
        return (Sine(cycles) * Decay(time, ring)) + (0.4 * Sine(2 * cycles) * Decay(time, ring * 0.6));
    });

    /// <summary>
    /// Five rings are long enough for the envelope to fall below 1%, so the end is not heard as a
    /// cut.
    /// </summary>
    public static Tone Crunch(double hertz, double ring) =>
        new(ring * 5, time => Decay(time, ring) * Noise(time, hertz * time, hertz));

    /// <summary>
    /// The power of 0.7 brings the loudest moment forward to about 37% of the length. With a lag of
    /// half the length, the pitch covers about 86% of its slide by the end.
    /// </summary>
    public static Tone Whoosh(double from, double to, double seconds) => new(seconds, time =>
        Math.Pow(Sine(Math.Pow(time / seconds, 0.7) / 2), 2)
        * Noise(time, Glide(time, from, to, seconds / 2), Math.Min(from, to)));

    /// <summary>Small wings beating.</summary>
    public static Tone Flutter(double from, double to, double seconds) => new(seconds, time =>
    {
        var cycles = Glide(time, from, to, seconds / 4);
        var buzz = Sine(cycles) + (0.45 * Sine(2 * cycles)) + (0.25 * Sine(3 * cycles)) + (0.1 * Sine(4 * cycles));
        return Sine(time / seconds / 2) * (0.6 + (0.4 * Sine(30 * time))) * buzz;
    });
}
