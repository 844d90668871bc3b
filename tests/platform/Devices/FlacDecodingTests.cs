namespace Pellowdrift.Tests;

/// <summary>Blocks written here of every fixed order and way of coding the channels, decoded by the game.</summary>
public sealed class FlacDecodingTests
{
    private const int Frames = 1000;

    /// <summary>Independent, left and side, side and right, mid and side.</summary>
    public static TheoryData<int, int, int> Blocks()
    {
        var blocks = new TheoryData<int, int, int>();
        for (int order = 0; order <= 4; order++)
        {
            blocks.Add(1, 0, order);
            foreach (int layout in new[] { 1, 8, 9, 10 })
                blocks.Add(2, layout, order);
        }

        return blocks;
    }

    /// <summary>Samples all over the 16 bits, full scale among them.</summary>
    [Theory]
    [MemberData(nameof(Blocks))]
    public void ABlockOfAnyFixedOrderDecodesToTheSamplesThatWentIn(int channels, int layout, int order)
    {
        var random = new Random(order * 16 + layout);
        short[] samples = new short[Frames * channels];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (short)(i % 97 < 3 ? (i % 2 == 0 ? short.MaxValue : short.MinValue) : random.Next(short.MinValue, short.MaxValue + 1));

        using var folder = new TempFolder();
        var clip = Written(folder, "written", Flac(samples, channels, layout, order));

        Assert.Equal(samples, clip.Decode());
    }

    /// <summary>Of a sample that sums beyond 16 bits near the start, the middle or the end of a block.</summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 500)]
    [InlineData(1, Frames - 1)]
    [InlineData(2, 1)]
    [InlineData(2, 500)]
    [InlineData(2, Frames - 1)]
    public void ASampleBeyond16BitsIsADamagedBlock(int channels, int frame)
    {
        // The first order adds each residual to the sample before: from full scale, one more is beyond it, and one less after it is
        // back.
        short[] samples = new short[Frames * channels];
        Array.Fill(samples, short.MaxValue);
        byte[] file = Flac(samples, channels, channels == 1 ? 0 : 1, order: 1, beyondAt: frame);
        using var folder = new TempFolder();
        var clip = Written(folder, "beyond", file);

        Assert.Contains("16 bits", Assert.Throws<InvalidDataException>(() => clip.Decode()).Message);
    }

    /// <summary>
    /// One block, each channel predicted by the fixed polynomial of an order, and the residual Rice-coded with a parameter that
    /// leaves long runs for the largest differences.
    /// </summary>
    /// <param name="beyondAt">Of the first order, the one frame of every channel that is 1 above the samples given.</param>
    private static byte[] Flac(short[] samples, int channels, int layout, int order, int beyondAt = -1)
    {
        var bits = new Bits();
        bits.Bytes("fLaC"u8);
        bits.Put((0x80, 8), (34, 24), (Frames, 16), (Frames, 16), (0, 24), (0, 24));
        bits.Put((AudioClip.SampleRate, 20), (channels - 1, 3), (15, 5), (0, 4), (Frames, 32));
        bits.Bytes(new byte[16]);

        int start = bits.Length;
        bits.Put((0x3FFE, 14), (0, 2), (7, 4), (9, 4), (layout, 4), (4, 3), (0, 1));
        bits.Put((0, 8), (Frames - 1, 16));
        bits.Put((FlacChecksum.Crc8(bits.Since(start)), 8));
        foreach (var (coded, depth) in Coded(samples, channels, layout))
        {
            bits.Put((0, 1), (8 + order, 6), (0, 1));
            int[] residual = Differences(coded, order);
            if (beyondAt >= 1)
            {
                residual[beyondAt]++;
                if (beyondAt + 1 < Frames)
                    residual[beyondAt + 1]--;
            }

            for (int i = 0; i < order; i++)
                bits.Put((coded[i], depth));

            const int parameter = 14;
            bits.Put((0, 2), (0, 4), (parameter, 4));
            for (int i = order; i < Frames; i++)
            {
                uint folded = (uint)(residual[i] << 1 ^ residual[i] >> 31);
                for (uint zeros = folded >> parameter; zeros > 0; zeros--)
                    bits.Put((0, 1));

                bits.Put((1, 1), (folded & ((1u << parameter) - 1), parameter));
            }
        }

        bits.Align();
        bits.Put((FlacChecksum.Crc16(bits.Since(start)), 16));
        return bits.ToArray();
    }

    /// <summary>The channels as a layout codes them, with the bits that each takes.</summary>
    private static IEnumerable<(int[] Samples, int Depth)> Coded(short[] samples, int channels, int layout)
    {
        int[] left = [.. Enumerable.Range(0, Frames).Select(i => (int)samples[i * channels])];
        if (channels == 1)
            return [(left, 16)];

        int[] right = [.. Enumerable.Range(0, Frames).Select(i => (int)samples[i * channels + 1])];
        int[] side = [.. left.Zip(right, (l, r) => l - r)];
        return layout switch
        {
            8 => [(left, 16), (side, 17)],
            9 => [(side, 17), (right, 16)],
            10 => [([.. left.Zip(right, (l, r) => l + r >> 1)], 16), (side, 17)],
            _ => [(left, 16), (right, 16)],
        };
    }

    /// <summary>The differences of that order, of the samples before each, wrapping round as integers do.</summary>
    private static int[] Differences(int[] samples, int order)
    {
        int[] differences = (int[])samples.Clone();
        for (int pass = 0; pass < order; pass++)
        {
            for (int i = Frames - 1; i > pass; i--)
                differences[i] -= differences[i - 1];
        }

        return differences;
    }

    private sealed class Bits
    {
        private readonly List<byte> bytes = [];
        private int used = 8;

        public int Length => bytes.Count;

        public void Bytes(ReadOnlySpan<byte> more)
        {
            foreach (byte b in more)
                Put((b, 8));
        }

        /// <summary>Each value in as many bits as it is given, the highest first.</summary>
        public void Put(params ReadOnlySpan<(long Value, int Count)> fields)
        {
            foreach (var (value, count) in fields)
            {
                for (int bit = count - 1; bit >= 0; bit--)
                {
                    if (used == 8)
                    {
                        bytes.Add(0);
                        used = 0;
                    }

                    bytes[^1] |= (byte)((value >> bit & 1) << (7 - used++));
                }
            }
        }

        public void Align() => used = 8;

        public byte[] Since(int start) => [.. bytes.Skip(start)];

        public byte[] ToArray() => [.. bytes];
    }

    /// <summary>The clip of a file written into the folder, which it is read from as it is decoded.</summary>
    private static AudioClip Written(TempFolder folder, string name, byte[] file)
    {
        File.WriteAllBytes(folder.PathOf(name + ".flac"), file);
        return AudioClip.FromFlac(name, folder.PathOf(name + ".flac"));
    }
}
