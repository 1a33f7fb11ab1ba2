namespace Quillorant.Sound;

/// <summary>A soft room: delay lines that feed one another and lose their treble on every pass.</summary>
static class Reverb
{
    static readonly double[] Delays = [0.0297, 0.0371, 0.0411, 0.0437, 0.0533, 0.0599, 0.0677, 0.0793];

    /// <param name="dry">The recording, with enough silence at its end for the room to fall quiet.</param>
    /// <param name="seconds">The time that the room takes to fade by 60 dB.</param>
    /// <param name="wet">How much of the room is heard.</param>
    public static Recording InRoom(this Recording dry, double seconds, double wet)
    {
        // Each side gets a room of a slightly different size, which is what makes it sound wide.
        var channels = dry.Channels.Select((channel, side) =>
        {
            var room = Echoes(Mastering.HighPass(channel, 250, dry.Rate), dry.Rate, seconds, size: 1 + (0.07 * side));
            return channel.Zip(room, (direct, echo) => direct + (wet * echo)).ToArray();
        });
        return dry with { Channels = [.. channels] };
    }

    static double[] Echoes(double[] input, int rate, double seconds, double size)
    {
        var lines = Delays.Select(delay => new double[(int)(delay * size * rate)]).ToArray();
        var feedback = Delays.Select(delay => Math.Pow(0.001, delay * size / seconds)).ToArray();
        var damping = 1 - Math.Exp(-Math.Tau * 4500 / rate);
        var heard = new double[lines.Length];
        var output = new double[input.Length];
        for (var i = 0; i < input.Length; i++)
        {
            var sum = 0.0;
            for (var n = 0; n < lines.Length; n++)
            {
                heard[n] += damping * ((lines[n][i % lines[n].Length] * feedback[n]) - heard[n]);
                sum += heard[n];
                output[i] += heard[n] * (n % 2 == 0 ? 0.35 : -0.35);
            }

            // Reflecting about the mean scatters each echo into every line without adding energy.
            for (var n = 0; n < lines.Length; n++)
            {
                lines[n][i % lines[n].Length] = input[i] + heard[(n + 1) % lines.Length] - (2 * sum / lines.Length);
            }
        }

        return output;
    }
}
