namespace Pellowdrift.Tools.Sounds;

/// <summary>Writes 16-bit PCM files with the plain 44-byte header.</summary>
internal static class WavWriter
{
    private const int HeaderBytesAfterRiffSize = 36;
    private const int FormatChunkBytes = 16;
    private const short PcmFormat = 1;
    private const short BitsPerSample = 16;

    /// <summary>Writes channels of equal length. A sample beyond full scale throws rather than clips.</summary>
    public static void Write(string path, params Signal[] channels)
    {
        var frames = channels[0].Length;
        var frameBytes = channels.Length * sizeof(short);
        var dataBytes = frames * frameBytes;

        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(HeaderBytesAfterRiffSize + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(FormatChunkBytes);
        writer.Write(PcmFormat);
        writer.Write((short)channels.Length);
        writer.Write(Signal.SampleRate);
        writer.Write(Signal.SampleRate * frameBytes);
        writer.Write((short)frameBytes);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataBytes);

        for (var frame = 0; frame < frames; frame++)
        {
            foreach (var channel in channels)
                writer.Write(Quantise(channel.Samples[frame]));
        }
    }

    /// <exception cref="OverflowException">The sample is beyond full scale.</exception>
    public static short Quantise(double sample) => checked((short)Math.Round(sample * short.MaxValue));
}
