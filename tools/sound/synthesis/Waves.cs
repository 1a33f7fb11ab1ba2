namespace Quillorant.Sound;

/// <summary>One overtone: its pitch, strength and ringing time, each relative to the fundamental's.</summary>
readonly record struct Overtone(double Ratio, double Gain, double Ring = 1);

/// <summary>The curves, oscillators and noise that instruments are made of.</summary>
static class Waves
{
    public static double Sine(double cycles) => Math.Sin(Math.Tau * cycles);

    public static double Decay(double time, double ring) => Math.Exp(-time / ring);

    /// <summary>Rises smoothly from 0 to 1, and stays there.</summary>
    public static double Ease(double progress) => progress >= 1 ? 1 : 0.5 - (0.5 * Math.Cos(Math.PI * progress));

    /// <summary>The cycles gone by for a pitch that slides from one frequency and settles on another.</summary>
    public static double Glide(double time, double from, double to, double lag) =>
        (to * time) + ((from - to) * lag * (1 - Decay(time, lag)));

    /// <summary>A body that is struck and left to ring. High overtones are rolled off, for warmth and against aliasing.</summary>
    public static Tone Struck(double hertz, double ring, params Overtone[] overtones)
    {
        var heard = overtones
            .Where(overtone => overtone.Ratio * hertz < 10_000)
            .Select(overtone => overtone with { Gain = overtone.Gain / (1 + Math.Pow(overtone.Ratio * hertz / 6000, 2)) })
            .ToArray();
        return new(ring * 5, time =>
        {
            var sum = 0.0;
            foreach (var overtone in heard)
            {
                sum += overtone.Gain * Sine(hertz * overtone.Ratio * time) * Decay(time, ring * overtone.Ring);
            }

            return sum;
        });
    }

    /// <summary>Noise about <paramref name="width"/> hertz wide, around a carrier that has run so many cycles.</summary>
    public static double Noise(double time, double cycles, double width) =>
        (Wander((time * width) + width) * Sine(cycles)) + (Wander((time * width) + 500_000.5) * Sine(cycles + 0.25));

    /// <summary>A number from -1 to 1 that looks random but is always the same for an index.</summary>
    public static double Scatter(int index)
    {
        var bits = (uint)(index + 1) * 0x9E3779B1;
        bits = (bits ^ (bits >> 15)) * 0x85EBCA6B;
        bits = (bits ^ (bits >> 13)) * 0xC2B2AE35;
        return ((bits ^ (bits >> 16)) / (double)uint.MaxValue * 2) - 1;
    }

    static double Wander(double position)
    {
        var index = (int)position;
        return double.Lerp(Scatter(index), Scatter(index + 1), Ease(position - index));
    }
}
