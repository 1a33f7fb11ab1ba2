namespace Quillorant.Desktop;

/// <summary>Reads the samples of a 16-bit WAV file, going round to its start when they run out.</summary>
sealed class WavReader : IDisposable
{
    readonly FileStream file;
    readonly long start;
    readonly int format;
    readonly int rate;

    public WavReader(string path)
    {
        // Unbuffered: the samples are read in blocks larger than a buffer, whose code allocates once when it is
        // recompiled, part of the way into the music.
        file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        var header = new BinaryReader(file);
        file.Position = "RIFF....WAVE".Length;
        while (true)
        {
            byte[] chunk = header.ReadBytes(4);
            Length = header.ReadInt32();
            start = file.Position;
            if (Length <= 0 || start + Length > file.Length)
                throw new IOException($"{path} is damaged.");
            if (chunk.AsSpan().SequenceEqual("data"u8))
                return;
            if (chunk.AsSpan().SequenceEqual("fmt "u8))
            {
                file.Position += sizeof(short);
                format = header.ReadInt16() == 1 ? OpenAl.Mono16 : OpenAl.Stereo16;
                rate = header.ReadInt32();
            }
            file.Position = start + Length;
        }
    }

    /// <summary>Of the samples, in bytes.</summary>
    public int Length { get; }

    /// <summary>Puts the next samples in an OpenAL buffer: as many as the scratch space holds.</summary>
    public void Fill(int buffer, Span<byte> scratch)
    {
        for (var rest = scratch; !rest.IsEmpty;)
        {
            if (file.Position == start + Length)
                file.Position = start;
            int count = (int)Math.Min(rest.Length, start + Length - file.Position);
            file.ReadExactly(rest[..count]);
            rest = rest[count..];
        }
        OpenAl.BufferData(buffer, format, scratch, scratch.Length, rate);
    }

    public void Dispose() => file.Dispose();
}
