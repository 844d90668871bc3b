using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Pellowdrift.Platform;

/// <summary>A sound held whole in memory, as 16-bit samples at the one rate that the mixer runs at.</summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    private const int ChunkHeaderBytes = 8;

    private readonly ReadOnlyMemory<byte> data;

    private AudioClip(string name, int channels, ReadOnlyMemory<byte> data) => (Name, Channels, this.data) = (name, channels, data);

    public string Name { get; }

    /// <summary>1 or 2.</summary>
    public int Channels { get; }

    /// <summary>In stereo, left and right take turns.</summary>
    public ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(data.Span);

    /// <summary>The length in sample frames; at least 1.</summary>
    public int Frames => data.Length / sizeof(short) / Channels;

    public float Seconds => (float)Frames / SampleRate;

    /// <param name="wav">Is kept, not copied.</param>
    /// <exception cref="InvalidDataException">The file is not 16-bit PCM at <see cref="SampleRate"/>, mono or stereo.</exception>
    public static AudioClip FromWav(string name, byte[] wav)
    {
        var format = wav.AsSpan(FindChunk(wav, "fmt "u8));
        if (format.Length < 16)
            throw new InvalidDataException($"The sound \"{name}\" is not a WAV file.");

        bool isPcm = BinaryPrimitives.ReadInt16LittleEndian(format) == 1;
        int channels = BinaryPrimitives.ReadInt16LittleEndian(format[2..]);
        int rate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        int bits = BinaryPrimitives.ReadInt16LittleEndian(format[14..]);
        if (!isPcm || channels is not (1 or 2) || rate != SampleRate || bits != 16)
            throw new InvalidDataException($"The sound \"{name}\" is not 16-bit PCM at {SampleRate} Hz, mono or stereo.");

        var data = wav.AsMemory(FindChunk(wav, "data"u8));
        if (data.Length < channels * sizeof(short))
            throw new InvalidDataException($"The sound \"{name}\" has no samples, or is cut short.");

        return new AudioClip(name, channels, data);
    }

    /// <summary>The body of the first chunk with that identifier; empty when there is no whole one.</summary>
    private static Range FindChunk(ReadOnlySpan<byte> wav, ReadOnlySpan<byte> id)
    {
        if (wav.Length < 12 || !wav.StartsWith("RIFF"u8) || !wav[8..].StartsWith("WAVE"u8))
            return default;

        for (int at = 12; at + ChunkHeaderBytes <= wav.Length;)
        {
            int size = BinaryPrimitives.ReadInt32LittleEndian(wav[(at + 4)..]);
            int body = at + ChunkHeaderBytes;
            if (size < 0 || size > wav.Length - body)
                break;

            if (wav[at..].StartsWith(id))
                return body..(body + size);

            // Chunks are padded to an even length.
            at = body + size + (size & 1);
        }

        return default;
    }
}
