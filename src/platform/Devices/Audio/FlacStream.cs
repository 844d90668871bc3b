using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Pellowdrift.Platform;

/// <summary>
/// A FLAC file left on the disk, with the place of every frame, so that any block can be read and decoded on its own: a planet's
/// music is some ten megabytes, of which a block is a few thousand bytes. It reads what the format allows for 16-bit sound: every
/// kind of subframe and of stereo coding.
/// </summary>
internal sealed class FlacStream
{
    private const int StreamInfoBytes = 34;
    private const int BitsPerSample = 16;
    private const int SyncCode = 0x3FFE;

    /// <summary>How much of the file is looked at first for the end of a frame; more is read only for a frame that is longer.</summary>
    private const int Reach = 64 << 10;

    private readonly SafeFileHandle file;

    /// <summary>Where each frame begins, and last, where the last one ends.</summary>
    private readonly int[] frameOffsets;

    private readonly int[] frameStarts;

    private FlacStream(SafeFileHandle file, int channels, int frames, int[] frameOffsets, int[] frameStarts, int longestBlock) =>
        (this.file, Channels, Frames, this.frameOffsets, this.frameStarts, LongestBlock, LargestFrame) =
        (file, channels, frames, frameOffsets, frameStarts, longestBlock, Largest(frameOffsets));

    public int Channels { get; }
    public int Frames { get; }

    /// <summary>The sample frames of the longest block, which room for decoding must hold.</summary>
    public int LongestBlock { get; }

    /// <summary>The bytes of the largest frame, which room for reading one must hold.</summary>
    public int LargestFrame { get; }

    /// <summary>
    /// Finds every frame, and checks its header and its checksum; decoding waits until the frame is played. The file is read
    /// through a window of its own, and stays open.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is damaged, or not FLAC of 16 bits at the mixer's rate, mono or stereo.</exception>
    public static FlacStream Open(string name, string path)
    {
        var file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        try
        {
            long length = RandomAccess.GetLength(file);
            if (length > int.MaxValue)
                throw new InvalidDataException($"The sound \"{name}\" is longer than a sound may be.");

            var window = new Window(file, (int)length);
            var (channels, frames, firstFrame) = ReadStreamInfo(name, window);
            List<int> offsets = [], starts = [];
            int at = firstFrame, decoded = 0, longest = 0;
            try
            {
                while (decoded < frames)
                {
                    var data = window.From(at, Reach);
                    var bits = new FlacBits(data, 0);
                    var (size, _) = ReadHeader(ref bits, data, at, channels);
                    offsets.Add(at);
                    starts.Add(decoded);
                    (at, decoded, longest) = (at + FrameLength(window, at), decoded + size, Math.Max(longest, size));
                }
            }
            catch (InvalidDataException e)
            {
                throw new InvalidDataException($"The sound \"{name}\" is damaged: {e.Message}.", e);
            }

            if (decoded != frames)
                throw new InvalidDataException($"The sound \"{name}\" is damaged: its frames do not add up to its length.");

            offsets.Add(at);
            return new FlacStream(file, channels, frames, [.. offsets], [.. starts], longest);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Reads and decodes the block that holds a frame. Its checksum was found right as the file was opened, and is looked at again,
    /// as the file may have been changed since.
    /// </summary>
    /// <param name="room">Grown if need be.</param>
    /// <returns>Its first frame and how many it has.</returns>
    /// <exception cref="InvalidDataException">The frame can no longer be read as it was.</exception>
    public (int First, int Count) Decode(int frame, ref short[] buffer, FlacRoom room)
    {
        int index = Array.BinarySearch(frameStarts, frame);
        if (index < 0)
            index = ~index - 1;

        int at = frameOffsets[index], length = frameOffsets[index + 1] - at;
        if (room.Frame.Length < length)
            room.Frame = new byte[length];

        var bytes = room.Frame.AsSpan(0, length);
        try
        {
            if (RandomAccess.Read(file, bytes, at) != length)
                throw Damaged($"the frame at byte {at} is no longer there");
        }
        catch (IOException e)
        {
            throw new InvalidDataException($"the frame at byte {at} could not be read: {e.Message}", e);
        }

        if (FlacChecksum.Crc16(bytes) != 0)
            throw Damaged($"the frame at byte {at} has changed");

        return (frameStarts[index], DecodeFrame(bytes, at, Channels, ref buffer, ref room.Work));
    }

    private static int Largest(int[] offsets)
    {
        int largest = 0;
        for (int i = 1; i < offsets.Length; i++)
            largest = Math.Max(largest, offsets[i] - offsets[i - 1]);
        return largest;
    }

    private static (int Channels, int Frames, int FirstFrame) ReadStreamInfo(string name, Window window)
    {
        var data = window.From(0, 8 + StreamInfoBytes);
        if (!data.StartsWith("fLaC"u8) || data.Length < 8 + StreamInfoBytes || (data[4] & 0x7F) != 0)
            throw new InvalidDataException($"The sound \"{name}\" is not a FLAC file.");

        var info = data.Slice(8, StreamInfoBytes);
        long packed = BinaryPrimitives.ReadInt64BigEndian(info[10..]);
        int rate = (int)(packed >> 44), channels = (int)(packed >> 41 & 7) + 1, bits = (int)(packed >> 36 & 31) + 1;
        long frames = packed & 0xF_FFFF_FFFF;
        if (rate != AudioClip.SampleRate || channels > 2 || bits != BitsPerSample || frames is < 1 or > int.MaxValue)
            throw new InvalidDataException($"The sound \"{name}\" is not FLAC of 16 bits at {AudioClip.SampleRate} Hz, mono or stereo.");

        // The metadata blocks that follow are of no use to the game.
        long at = 4;
        for (bool last = false; !last;)
        {
            var header = at <= int.MaxValue - 4 ? window.From((int)at, 4) : [];
            if (header.Length < 4)
                throw new InvalidDataException($"The sound \"{name}\" is damaged: its metadata is cut short.");

            last = header[0] >= 0x80;
            at += 4 + (BinaryPrimitives.ReadInt32BigEndian(header) & 0xFFFFFF);
        }

        return at <= int.MaxValue
            ? (channels, (int)frames, (int)at)
            : throw new InvalidDataException($"The sound \"{name}\" is damaged: its metadata is cut short.");
    }

    /// <summary>Reads the header of the frame at a byte, and checks it.</summary>
    /// <returns>The sample frames that the frame holds, and how its channels are coded.</returns>
    /// <param name="data">From the frame's first byte.</param>
    /// <param name="at">Where that is in the file.</param>
    private static (int Size, int Layout) ReadHeader(ref FlacBits bits, ReadOnlySpan<byte> data, int at, int channels)
    {
        if (bits.Read(14) != SyncCode || bits.Read(1) != 0)
            throw Damaged($"no frame begins at byte {at}");

        _ = bits.Read(1);
        int sizeCode = (int)bits.Read(4), rateCode = (int)bits.Read(4), layout = (int)bits.Read(4), depthCode = (int)bits.Read(3);
        if (bits.Read(1) != 0 || depthCode is not (0 or 4) || rateCode is not (0 or 9) || layout > 10)
            throw Damaged($"the frame at byte {at} is not of 16 bits at {AudioClip.SampleRate} Hz");

        // The frame's number, or its first sample's, which the order of the frames already gives.
        _ = bits.ReadUtf8();
        int size = sizeCode switch
        {
            1 => 192,
            >= 2 and <= 5 => 576 << (sizeCode - 2),
            6 => (int)bits.Read(8) + 1,
            7 => (int)bits.Read(16) + 1,
            >= 8 => 256 << (sizeCode - 8),
            _ => throw Damaged($"the frame at byte {at} has no size"),
        };
        int headerEnd = bits.BytePosition;
        if (bits.Read(8) != FlacChecksum.Crc8(data[..headerEnd]))
            throw Damaged($"the header of the frame at byte {at} is damaged");

        int coded = layout < 8 ? layout + 1 : 2;
        if (coded != channels)
            throw Damaged($"the frame at byte {at} has {coded} channels");

        return (size, layout);
    }

    /// <summary>
    /// How long the frame that begins at a byte is: up to where the next frame begins, or the file ends, and the checksum of the
    /// bytes between, its own included, comes to zero. A frame that reaches past what was read is looked for again in more.
    /// </summary>
    private static int FrameLength(Window window, int at)
    {
        for (int reach = Reach; ; reach = (int)Math.Min(2L * reach, int.MaxValue))
        {
            var data = window.From(at, reach);
            bool toTheEnd = window.EndsWith(at, data);
            int length = FrameLength(data, toTheEnd);
            if (length > 0)
                return length;
            if (toTheEnd)
                throw Damaged($"the frame at byte {at} is damaged");
        }
    }

    /// <summary>
    /// The places where a frame may begin are found by the first byte of its sync code, and the checksum is carried on from one to
    /// the next.
    /// </summary>
    /// <param name="data">From the frame's first byte.</param>
    /// <param name="toTheEnd">Whether the data goes on to the end of the file.</param>
    /// <returns>0 when the data ends before the frame can be told to.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int FrameLength(ReadOnlySpan<byte> data, bool toTheEnd)
    {
        ushort crc = 0;
        int summed = 0;
        for (int from = 4; from <= data.Length;)
        {
            int end = NextSync(data, from);

            // A sync code may begin in the last byte, which only the next tells.
            if (!toTheEnd && end >= data.Length - 1)
                return 0;

            crc = FlacChecksum.Crc16(crc, data[summed..end]);
            summed = end;
            if (crc == 0)
                return end;

            from = end + 1;
        }

        return 0;
    }

    /// <summary>The first place from there where a sync code begins, or else where the last byte or the end of the data is.</summary>
    private static int NextSync(ReadOnlySpan<byte> data, int from)
    {
        while (from < data.Length - 1)
        {
            int found = data[from..^1].IndexOf((byte)0xFF);
            if (found < 0)
                break;

            int sync = from + found;
            if ((data[sync + 1] & 0xFE) == 0xF8)
                return sync;
            from = sync + 1;
        }

        return Math.Max(from, data.Length - 1);
    }

    /// <param name="data">The frame's bytes.</param>
    /// <param name="at">Where they are in the file.</param>
    private static int DecodeFrame(ReadOnlySpan<byte> data, int at, int channels, ref short[] output, ref int[] work)
    {
        var bits = new FlacBits(data, 0);
        var (size, layout) = ReadHeader(ref bits, data, at, channels);
        if (work.Length < size * 2)
            work = new int[size * 2];

        var samples = work.AsSpan(0, size * 2);
        for (int channel = 0; channel < channels; channel++)
        {
            bool isSide = (layout == 8 && channel == 1) || (layout == 9 && channel == 0) || (layout == 10 && channel == 1);
            DecodeSubframe(ref bits, samples.Slice(channel * size, size), BitsPerSample + (isSide ? 1 : 0));
        }

        if (output.Length < size * channels)
            output = new short[size * channels];

        Interleave(samples[..size], samples[size..(2 * size)], layout, channels, output);
        return size;
    }

    private static void DecodeSubframe(ref FlacBits bits, Span<int> samples, int depth)
    {
        if (bits.Read(1) != 0)
            throw Damaged("a subframe is damaged");

        int type = (int)bits.Read(6);
        int wasted = bits.Read(1) == 1 ? bits.ReadUnary() + 1 : 0;
        depth -= wasted;
        switch (type)
        {
            case 0:
                samples.Fill(bits.ReadSigned(depth));
                break;
            case 1:
                foreach (ref int sample in samples)
                    sample = bits.ReadSigned(depth);
                break;
            case >= 8 and <= 12:
                DecodeFixed(ref bits, samples, depth, order: type - 8);
                break;
            case >= 32:
                DecodeLinear(ref bits, samples, depth, order: type - 31);
                break;
            default:
                throw Damaged($"a subframe is of the unknown type {type}");
        }

        if (wasted > 0)
        {
            foreach (ref int sample in samples)
                sample <<= wasted;
        }
    }

    /// <summary>
    /// The prediction of order n takes the n-th differences of the samples as the residual, so the samples are the residual summed
    /// n times over. Each sum is carried in a register from the last warm-up sample on, and each depends on the one before it only
    /// by one addition, where the prediction's sum of the last samples would wait on the sample just worked out. Integers wrap
    /// round alike either way, so the samples are the same to the bit.
    /// </summary>
    private static void DecodeFixed(ref FlacBits bits, Span<int> samples, int depth, int order)
    {
        for (int i = 0; i < order; i++)
            samples[i] = bits.ReadSigned(depth);

        ReadResidual(ref bits, samples, order);
        switch (order)
        {
            case 1:
                for (int i = 1, sample = samples[0]; i < samples.Length; i++)
                    samples[i] = sample += samples[i];
                break;
            case 2:
                for (int i = 2, sample = samples[1], first = samples[1] - samples[0]; i < samples.Length; i++)
                    samples[i] = sample += first += samples[i];
                break;
            case 3:
                for (int i = 3, sample = samples[2], first = sample - samples[1], second = first - samples[1] + samples[0];
                     i < samples.Length; i++)
                    samples[i] = sample += first += second += samples[i];
                break;
            case 4:
                for (int i = 4, sample = samples[3], first = sample - samples[2], second = first - samples[2] + samples[1],
                     third = second - samples[2] + 2 * samples[1] - samples[0]; i < samples.Length; i++)
                    samples[i] = sample += first += second += third += samples[i];
                break;
        }
    }

    private static void DecodeLinear(ref FlacBits bits, Span<int> samples, int depth, int order)
    {
        for (int i = 0; i < order; i++)
            samples[i] = bits.ReadSigned(depth);

        int precision = (int)bits.Read(4) + 1;
        int shift = bits.ReadSigned(5);
        if (precision == 16 || shift < 0)
            throw Damaged("a subframe has an invalid predictor");

        Span<int> coefficients = stackalloc int[order];
        foreach (ref int coefficient in coefficients)
            coefficient = bits.ReadSigned(precision);

        ReadResidual(ref bits, samples, order);
        for (int i = order; i < samples.Length; i++)
        {
            long sum = 0;
            for (int j = 0; j < order; j++)
                sum += (long)coefficients[j] * samples[i - 1 - j];
            samples[i] += (int)(sum >> shift);
        }
    }

    /// <summary>Rice-coded differences from the prediction, in partitions that each have their own parameter.</summary>
    private static void ReadResidual(ref FlacBits bits, Span<int> samples, int order)
    {
        int method = (int)bits.Read(2);
        if (method > 1)
            throw Damaged("a residual is coded in an unknown way");

        int parameterBits = method == 0 ? 4 : 5, escape = (1 << parameterBits) - 1;
        int partitionOrder = (int)bits.Read(4), perPartition = samples.Length >> partitionOrder;
        if (perPartition << partitionOrder != samples.Length || perPartition < order)
            throw Damaged("a residual does not fit its block");

        int at = order;
        for (int partition = 0; partition < 1 << partitionOrder; partition++)
        {
            int end = (partition + 1) * perPartition, parameter = (int)bits.Read(parameterBits);
            if (parameter == escape)
            {
                int width = (int)bits.Read(5);
                for (; at < end; at++)
                    samples[at] = bits.ReadSigned(width);
            }
            else
            {
                bits.ReadRice(samples[at..end], parameter);
                at = end;
            }
        }
    }

    private static void Interleave(Span<int> first, Span<int> second, int layout, int channels, Span<short> output)
    {
        if (channels == 1)
        {
            for (int i = NarrowMono(first, output); i < first.Length; i++)
                output[i] = IsShort(first[i], first[i]) ? (short)first[i] : throw Beyond16Bits();
            return;
        }

        // Channels coded apart, as a file of ours has them, go without the choice of how to undo the others' coding.
        if (layout < 8)
        {
            for (int i = PairStereo(first, second, output); i < first.Length; i++)
            {
                int a = first[i], b = second[i];
                (output[2 * i], output[2 * i + 1]) = IsShort(a, b) ? ((short)a, (short)b) : throw Beyond16Bits();
            }

            return;
        }

        for (int i = 0; i < first.Length; i++)
        {
            int a = first[i], b = second[i];
            var (left, right) = layout switch
            {
                8 => (a, a - b),
                9 => (a + b, b),
                _ => (((a << 1) | (b & 1)) + b >> 1, ((a << 1) | (b & 1)) - b >> 1),
            };
            (output[2 * i], output[2 * i + 1]) = IsShort(left, right) ? ((short)left, (short)right) : throw Beyond16Bits();
        }
    }

    /// <summary>
    /// As many samples as whole vectors hold, each into 16 bits, as long as every one of them fits; the rest, and a sample that does
    /// not fit, are left to the loop of one sample at a time.
    /// </summary>
    /// <returns>The first sample that it left.</returns>
    private static int NarrowMono(ReadOnlySpan<int> samples, Span<short> output)
    {
        int i = 0;
        if (!Vector.IsHardwareAccelerated)
            return i;

        for (; i + 2 * Vector<int>.Count <= samples.Length; i += 2 * Vector<int>.Count)
        {
            Vector<int> low = new(samples[i..]), high = new(samples[(i + Vector<int>.Count)..]);
            if (!AreShort(low, high))
                break;

            Vector.Narrow(low, high).CopyTo(output[i..]);
        }

        return i;
    }

    /// <summary>
    /// As <see cref="NarrowMono"/>, the frames of two channels coded apart: each pair, left in the lower half of an integer and
    /// right in the upper, is the two samples one after the other in memory.
    /// </summary>
    private static int PairStereo(ReadOnlySpan<int> left, ReadOnlySpan<int> right, Span<short> output)
    {
        int i = 0;
        if (!Vector.IsHardwareAccelerated || !BitConverter.IsLittleEndian)
            return i;

        var pairs = MemoryMarshal.Cast<short, int>(output);
        var lower = new Vector<int>(ushort.MaxValue);
        for (; i + Vector<int>.Count <= left.Length; i += Vector<int>.Count)
        {
            Vector<int> a = new(left[i..]), b = new(right[i..]);
            if (!AreShort(a, b))
                break;

            ((a & lower) | (b << 16)).CopyTo(pairs[i..]);
        }

        return i;
    }

    private static bool AreShort(Vector<int> a, Vector<int> b)
    {
        var offset = new Vector<int>(short.MinValue);
        var moved = Vector.AsVectorUInt32(a - offset) | Vector.AsVectorUInt32(b - offset);
        return Vector.LessThanOrEqualAll(moved, new Vector<uint>(ushort.MaxValue));
    }

    /// <summary>Whether both fit into 16 bits: moved up by 32768, neither lies beyond 65535, nor below 0 where it wraps round.</summary>
    private static bool IsShort(int a, int b) => ((uint)(a - short.MinValue) | (uint)(b - short.MinValue)) <= ushort.MaxValue;

    private static InvalidDataException Beyond16Bits() => Damaged("a sample lies beyond 16 bits");

    private static InvalidDataException Damaged(string what) => new(what);

    /// <summary>A stretch of the file, read again only when bytes beyond it are asked for.</summary>
    private sealed class Window(SafeFileHandle file, int length)
    {
        private byte[] bytes = new byte[Reach];
        private int start;
        private int count;

        /// <summary>At least as many bytes from there as are asked for, or as the file has.</summary>
        /// <exception cref="InvalidDataException">The file grew shorter as it was read.</exception>
        public ReadOnlySpan<byte> From(long at, int atLeast)
        {
            if (at >= length)
                return [];

            int from = (int)at, wanted = Math.Min(atLeast, length - from);
            if (from < start || from + wanted > start + count)
            {
                if (bytes.Length < wanted)
                    bytes = new byte[wanted];

                (start, count) = (from, Math.Min(bytes.Length, length - from));
                for (int read = 0, got; read < count; read += got)
                {
                    got = RandomAccess.Read(file, bytes.AsSpan(read, count - read), start + read);
                    if (got == 0)
                        throw Damaged($"the file was cut short at byte {start + read} as it was read");
                }
            }

            return bytes.AsSpan(from - start, count - (from - start));
        }

        /// <summary>Whether bytes from there go on to the end of the file.</summary>
        public bool EndsWith(int at, ReadOnlySpan<byte> data) => at + data.Length == length;
    }
}
