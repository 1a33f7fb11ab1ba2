/*
 * Checks a recording, then writes its header and its samples, interleaved by channel, to a file.
 * The sizes in the header are worked out beforehand from the length and channel count, so they
 * must match what the loop writes.
 */
namespace Quillorant.Sound;

/// <summary>Writes 16-bit PCM behind the plain 44-byte header.</summary>
static class WavFile
{
    public static void Write(string path, Recording recording)
    {
        // Testing before the file is created leaves an existing one untouched. The negated form
        // also refuses a NaN peak, which levelling pure silence would give.
        if (recording.Peak is not < 1)
        {
            throw new InvalidDataException($"{path} would clip: its peak is {recording.Peak:F2}.");
        }

        var frameBytes = recording.Channels.Length * sizeof(short);
        var dataBytes = recording.Length * frameBytes;
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        // The size leaves out the first 8 bytes of the 44-byte header.
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16); // The size of this chunk.
        writer.Write((short)1); // Uncompressed.
        writer.Write((short)recording.Channels.Length);
        writer.Write(recording.Rate);
        writer.Write(recording.Rate * frameBytes);
        writer.Write((short)frameBytes);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        for (var i = 0; i < recording.Length; i++)
        {
            foreach (var channel in recording.Channels)
            {
                writer.Write((short)Math.Round(channel[i] * short.MaxValue));
            }
        }
    }
}
