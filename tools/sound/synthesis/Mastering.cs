namespace Quillorant.Sound;

/// <summary>The last steps between a mix and its file.</summary>
static class Mastering
{
    /// <summary>Takes off rumble, offset and the harsh top.</summary>
    public static Recording Warmed(this Recording mix) =>
        mix.EachChannel(channel => LowPass(LowPass(HighPass(channel, 35, mix.Rate), 9000, mix.Rate), 9000, mix.Rate));

    /// <summary>Folds whatever rings on past the end round to the start, so the loop has no seam.</summary>
    public static Recording Looped(this Recording mix, double seconds) => mix.EachChannel(channel =>
    {
        var loop = new double[(int)Math.Round(seconds * mix.Rate)];
        for (var i = 0; i < channel.Length; i++)
        {
            loop[i % loop.Length] += channel[i];
        }

        return loop;
    });

    /// <summary>Fades out where the sound has died away, so that it frees its voice early.</summary>
    public static Recording Trimmed(this Recording mix)
    {
        var floor = mix.Peak * 0.004;
        var length = mix.Channels.Max(channel => Array.FindLastIndex(channel, sample => Math.Abs(sample) > floor)) + 1;
        return mix.EachChannel(channel =>
            [.. channel.Take(length).Select((sample, i) => sample * Waves.Ease((length - 1 - i) / (length * 0.2)))]);
    }

    /// <summary>Brings the loudest stretch of <paramref name="window"/> seconds to an RMS level, in dBFS.</summary>
    public static Recording Levelled(this Recording mix, double decibels, double window)
    {
        var span = (int)(window * mix.Rate);
        var power = mix.Channels.Average(channel => GreatestEnergy(channel, span)) / span;
        var gain = Math.Pow(10, decibels / 20) / Math.Sqrt(power);
        return mix.EachChannel(channel => [.. channel.Select(sample => sample * gain)]);
    }

    public static double[] HighPass(double[] samples, double hertz, int rate) =>
        [.. samples.Zip(LowPass(samples, hertz, rate), (all, low) => all - low)];

    static double[] LowPass(double[] samples, double hertz, int rate)
    {
        var pull = 1 - Math.Exp(-Math.Tau * hertz / rate);
        var level = 0.0;
        return [.. samples.Select(sample => level += pull * (sample - level))];
    }

    static double GreatestEnergy(double[] samples, int span)
    {
        double energy = 0, greatest = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var leaving = i < span ? 0 : samples[i - span];
            energy += (samples[i] * samples[i]) - (leaving * leaving);
            greatest = Math.Max(greatest, energy);
        }

        return greatest;
    }
}
