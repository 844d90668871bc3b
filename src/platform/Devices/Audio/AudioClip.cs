using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Pellowdrift.Platform;

/// <summary>
/// A sound of 16-bit samples at the one rate that the mixer runs at. A short one is held whole; a long one stays compressed in its
/// file, and is read and decoded a block at a time as it plays.
/// </summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    private const int ChunkHeaderBytes = 8;

    /// <summary>In stereo, left and right take turns; null for a compressed clip.</summary>
    private readonly short[]? samples;

    private readonly FlacStream? compressed;

    /// <summary>What a clip held whole is read with: nothing.</summary>
    private static readonly FlacRoom NoRoom = new();

    private AudioClip(string name, int channels, short[] samples) =>
        (Name, Channels, Frames, this.samples) = (name, channels, samples.Length / channels, samples);

    private AudioClip(string name, FlacStream compressed) =>
        (Name, Channels, Frames, this.compressed) = (name, compressed.Channels, compressed.Frames, compressed);

    public string Name { get; }

    /// <summary>1 or 2.</summary>
    public int Channels { get; }

    /// <summary>The length in sample frames; at least 1.</summary>
    public int Frames { get; }

    public float Seconds => (float)Frames / SampleRate;

    /// <summary>A new array of every sample, left and right in turn in stereo.</summary>
    public short[] Decode()
    {
        if (samples is not null)
            return (short[])samples.Clone();

        short[] all = new short[Frames * Channels], block = [];
        var room = new FlacRoom();
        for (int frame = 0; frame < Frames;)
        {
            var (first, count) = Block(frame, ref block, room);
            block.AsSpan(0, count * Channels).CopyTo(all.AsSpan(first * Channels));
            frame = first + count;
        }

        return all;
    }

    /// <summary>The frames of the block that holds <paramref name="frame"/>, decoded into a buffer that grows if need be.</summary>
    /// <param name="room">Room for reading and decoding, kept by the caller.</param>
    /// <returns>The first frame of the block and how many it has.</returns>
    internal (int First, int Count) Block(int frame, ref short[] buffer, FlacRoom room)
    {
        if (samples is not null)
        {
            buffer = samples;
            return (0, Frames);
        }

        return compressed!.Decode(frame, ref buffer, room);
    }

    /// <summary>Room for <see cref="Block"/> that holds any block of the clip; empty for a clip held whole.</summary>
    internal (short[] Buffer, FlacRoom Room) BlockRoom() => compressed is null
        ? ([], NoRoom)
        : (new short[compressed.LongestBlock * Channels],
            new FlacRoom { Work = new int[compressed.LongestBlock * 2], Frame = new byte[compressed.LargestFrame] });

    /// <summary>
    /// Reads a compressed file, and finds every block of it by its checksum, so that a damaged file fails here and not as it plays.
    /// The file stays open, and each block is read from it as it plays.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is not FLAC of 16 bits at <see cref="SampleRate"/>, mono or stereo.</exception>
    public static AudioClip FromFlac(string name, string file) => new(name, FlacStream.Open(name, file));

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

        var wholeFrames = data.Span[..(data.Length / (sizeof(short) * channels) * sizeof(short) * channels)];
        return new AudioClip(name, channels, MemoryMarshal.Cast<byte, short>(wholeFrames).ToArray());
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
