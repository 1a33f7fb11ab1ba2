/*
 * Holds a mix as one array of samples per channel. Silence sets the size, Add then mixes tones
 * into those arrays in place, and EachChannel returns a new recording for later steps. Length
 * reads the first channel only, so the channels must be equally long.
 */
namespace Quillorant.Sound;

/// <summary>Samples from -1 to 1, in one channel or two.</summary>
sealed record Recording(int Rate, double[][] Channels)
{
    public int Length => Channels[0].Length;

    public double Seconds => (double)Length / Rate;

    public double Peak => Channels.Max(channel => channel.Max(Math.Abs));

    public static Recording Silence(int rate, int channels, double seconds) =>
        new(rate, [.. Enumerable.Range(0, channels).Select(_ => new double[(int)(seconds * rate)])]);

    /// <summary>Mixes a tone in; <paramref name="pan"/> runs from -1 (left) to 1 (right).</summary>
    public void Add(Tone tone, double at, double gain, double pan = 0)
    {
        // The squares of the two gains add up to the same sum wherever the tone sits, so panning
        // keeps its power; a pan outside -1 to 1 would give NaN.
        double[] gains = Channels.Length == 1 ? [gain] : [gain * Math.Sqrt(1 - pan), gain * Math.Sqrt(1 + pan)];
        var start = (int)(at * Rate);
        for (var i = 0; i < tone.Seconds * Rate; i++)
        {
            var sample = tone.At((double)i / Rate);
            for (var channel = 0; channel < Channels.Length; channel++)
            {
                // Nothing grows the arrays: a tone that runs past the end throws, so Silence must
                // leave room for the last one.
                Channels[channel][start + i] += sample * gains[channel];
            }
        }
    }

    public Recording EachChannel(Func<double[], double[]> change) => this with { Channels = [.. Channels.Select(change)] };
}
