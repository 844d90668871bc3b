/*
 * Encodes the channels in memory, stream header first and then one frame per block, and writes the
 * file at the end. WriteFrame calls WriteSubframe for each channel, which picks a predictor and
 * passes what it leaves to WriteResidual. One BitWriter takes the bits in the order the format
 * lays down, so the order of the Write calls is the file layout. Each frame must start and end on
 * a byte boundary, because the checksums see only whole bytes.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Pellowdrift.Tools.Sounds;

/// <summary>
/// Writes 16-bit FLAC: blocks of a fixed size, each channel of each block predicted by the best of the fixed polynomials, and
/// what is left over Rice-coded. Lossless, and a quarter of the size of PCM for our music.
/// </summary>
internal static class FlacWriter
{
    private const int BlockFrames = 4096;
    /// <summary>
    /// Code 12 stands for 256 &lt;&lt; 4 = 4096 frames, so it has to change together with
    /// BlockFrames.
    /// </summary>
    private const uint BlockSizeCode = 12;
    private const int OtherBlockSizeCode = 7;
    /// <summary>
    /// Code 9 means 44.1 kHz, so it holds only while Signal.SampleRate is 44100.
    /// </summary>
    private const int SampleRateCode = 9;
    private const int SixteenBitsCode = 4;
    private const int MaxOrder = 4;
    private const int MaxPartitionOrder = 8;
    private const int EscapeParameter = 15;

    /// <summary>Writes channels of equal length. A sample beyond full scale throws rather than clips.</summary>
    public static void Write(string path, params Signal[] channels)
    {
        short[][] pcm = Array.ConvertAll(channels, channel => Array.ConvertAll(channel.Samples, WavWriter.Quantise));
        int frames = pcm[0].Length;
        var bits = new BitWriter();
        bits.Bytes("fLaC"u8);
        bits.Write(0x80, 8);
        bits.Write(34, 24);
        bits.Write(BlockFrames, 16);
        bits.Write(BlockFrames, 16);
        bits.Write(0, 24);
        bits.Write(0, 24);
        bits.Write(Signal.SampleRate, 20);
        bits.Write((uint)channels.Length - 1, 3);
        bits.Write(15, 5);
        bits.Write((uint)(frames >> 32), 4);
        bits.Write((uint)frames, 32);
        bits.Bytes(Checksum(pcm));

        for (int start = 0, index = 0; start < frames; start += BlockFrames, index++)
            WriteFrame(bits, pcm, start, Math.Min(BlockFrames, frames - start), index);

        File.WriteAllBytes(path, bits.ToArray());
    }

    /// <summary>
    /// The MD5 covers the samples interleaved as little-endian 16-bit values, the form FLAC
    /// prescribes: in stereo, frame 3 of channel 1 lands at byte (3 * 2 + 1) * 2 = 14.
    /// </summary>
    private static byte[] Checksum(short[][] pcm)
    {
        byte[] interleaved = new byte[pcm.Length * pcm[0].Length * sizeof(short)];
        for (int i = 0; i < pcm[0].Length; i++)
        {
            for (int channel = 0; channel < pcm.Length; channel++)
                BinaryPrimitives.WriteInt16LittleEndian(interleaved.AsSpan((i * pcm.Length + channel) * sizeof(short)), pcm[channel][i]);
        }

        return MD5.HashData(interleaved);
    }

    private static void WriteFrame(BitWriter bits, short[][] pcm, int start, int size, int index)
    {
        int frameStart = bits.ByteLength;
        bits.Write(0x3FFE, 14);
        // The second of these bits declares a fixed block size, which is why the header carries
        // the frame's index and not its first sample's.
        bits.Write(0, 2);
        bits.Write(size == BlockFrames ? BlockSizeCode : (uint)OtherBlockSizeCode, 4);
        bits.Write(SampleRateCode, 4);
        bits.Write((uint)pcm.Length - 1, 4);
        bits.Write(SixteenBitsCode, 3);
        bits.Write(0, 1);
        bits.WriteUtf8(index);
        if (size != BlockFrames)
            bits.Write((uint)size - 1, 16);
        bits.Write(bits.Crc8Since(frameStart), 8);

        foreach (short[] channel in pcm)
            WriteSubframe(bits, channel.AsSpan(start, size));

        bits.PadToByte();
        bits.Write(bits.Crc16Since(frameStart), 16);
    }

    private static void WriteSubframe(BitWriter bits, ReadOnlySpan<short> samples)
    {
        // A flat block, silence included, is stored as one value. A block of one sample ends here
        // too, so the code below has at least two.
        if (samples.IndexOfAnyExcept(samples[0]) < 0)
        {
            bits.Write(0, 8);
            bits.Write((uint)samples[0], 16);
            return;
        }

        int bestOrder = 0;
        long bestSum = long.MaxValue;
        int order = 0;
        // The sum of absolute residuals stands in for the coded size. On a tie the lower order
        // stays, which stores fewer raw samples up front.
        for (; order <= MaxOrder && order < samples.Length; order++)
        {
            long sum = 0;
            for (int i = order; i < samples.Length; i++)
                sum += Math.Abs(Residual(samples, i, order));
            if (sum < bestSum)
                (bestOrder, bestSum) = (order, sum);
        }

        // Types 8 to 12 name the fixed predictors, and the shift leaves the last bit, the
        // wasted-bits flag, at zero: order 2 gives 10 << 1 = 20.
        bits.Write((uint)(8 + bestOrder) << 1, 8);
        for (int i = 0; i < bestOrder; i++)
            bits.Write((uint)samples[i], 16);

        int[] residual = new int[samples.Length];
        for (int i = bestOrder; i < samples.Length; i++)
            residual[i] = Residual(samples, i, bestOrder);
        WriteResidual(bits, residual, bestOrder);
    }

    /// <summary>
    /// Takes the difference of the given order: for 10, 20, 30 order 1 leaves 10 and order 2 leaves
    /// 30 - 40 + 10 = 0. Even order 4 stays within 16 * 32768, so int is enough.
    /// </summary>
    private static int Residual(ReadOnlySpan<short> s, int i, int order) => order switch
    {
        0 => s[i],
        1 => s[i] - s[i - 1],
        2 => s[i] - 2 * s[i - 1] + s[i - 2],
        3 => s[i] - 3 * (s[i - 1] - s[i - 2]) - s[i - 3],
        _ => s[i] - 4 * (s[i - 1] + s[i - 3]) + 6 * s[i - 2] + s[i - 4],
    };

    /// <summary>Tries every split into partitions and keeps the one that costs fewest bits.</summary>
    private static void WriteResidual(BitWriter bits, int[] residual, int order)
    {
        var (bestCost, bestPartitionOrder, bestParameters) = (long.MaxValue, 0, Array.Empty<int>());
        for (int partitionOrder = 0; partitionOrder <= MaxPartitionOrder; partitionOrder++)
        {
            int count = 1 << partitionOrder, per = residual.Length >> partitionOrder;
            // Partitions must be equally long, and the first, which lacks the raw samples, must
            // not be empty. A block of 1000 stops after 8 partitions of 125. The unsplit block
            // passes, since order is below its length.
            if (per << partitionOrder != residual.Length || per <= order)
                break;

            long cost = 0;
            int[] parameters = new int[count];
            for (int partition = 0; partition < count; partition++)
            {
                int first = partition == 0 ? order : partition * per;
                var (parameter, bitsNeeded) = BestParameter(residual.AsSpan(first, (partition + 1) * per - first));
                (parameters[partition], cost) = (parameter, cost + bitsNeeded + 4);
            }

            if (cost < bestCost)
                (bestCost, bestPartitionOrder, bestParameters) = (cost, partitionOrder, parameters);
        }

        bits.Write(0, 2);
        bits.Write((uint)bestPartitionOrder, 4);
        int per2 = residual.Length >> bestPartitionOrder;
        for (int partition = 0; partition < bestParameters.Length; partition++)
        {
            int parameter = bestParameters[partition];
            bits.Write((uint)parameter, 4);
            for (int i = partition == 0 ? order : partition * per2; i < (partition + 1) * per2; i++)
                bits.WriteRice(residual[i], parameter);
        }
    }

    /// <summary>The Rice parameter that codes the values in fewest bits, near the logarithm of their mean.</summary>
    private static (int Parameter, long Bits) BestParameter(ReadOnlySpan<int> values)
    {
        long total = 0;
        foreach (int value in values)
            total += Fold(value);

        // Folded values with a mean of 20 have a logarithm of 4.3, so guess is 4 and parameters 3,
        // 4 and 5 are costed.
        int guess = values.Length == 0 ? 0 : Math.Max(0, (int)Math.Log2(Math.Max(1.0, (double)total / values.Length)));
        var best = (Parameter: 0, Bits: long.MaxValue);
        for (int parameter = Math.Max(0, guess - 1); parameter <= Math.Min(EscapeParameter - 1, guess + 1); parameter++)
        {
            long cost = 0;
            foreach (int value in values)
                cost += 1 + parameter + (Fold(value) >> parameter);
            if (cost < best.Bits)
                best = (parameter, cost);
        }

        return best;
    }

    /// <summary>
    /// Interleaves the signs so that small magnitudes stay small: 0, -1, 1, -2, 2 become 0, 1, 2,
    /// 3, 4.
    /// </summary>
    private static uint Fold(int value) => (uint)(value << 1 ^ value >> 31);

    private sealed class BitWriter
    {
        private readonly List<byte> bytes = [];
        private ulong pending;
        private int pendingBits;

        public int ByteLength => bytes.Count;

        public void Bytes(ReadOnlySpan<byte> span)
        {
            foreach (byte b in span)
                Write(b, 8);
        }

        /// <summary>
        /// Appends the lowest count bits, highest first, at most 32 at a time; up to 7 wait in
        /// pending for the next call. A count of 0 adds nothing, which Rice parameter 0 relies on.
        /// </summary>
        public void Write(uint value, int count)
        {
            pending = pending << count | (value & (uint)((1UL << count) - 1));
            pendingBits += count;
            while (pendingBits >= 8)
            {
                pendingBits -= 8;
                bytes.Add((byte)(pending >> pendingBits));
            }
        }

        public void WriteRice(int value, int parameter)
        {
            uint folded = Fold(value);
            // The quotient can be longer than one Write takes, so its zeros go out in runs of at
            // most 24. With parameter 1, -3 folds to 5: two zeros, a one, then the low bit 1.
            for (uint zeros = folded >> parameter; zeros > 0; zeros -= Math.Min(zeros, 24))
                Write(0, (int)Math.Min(zeros, 24));
            Write(1, 1);
            Write(folded, parameter);
        }

        public void WriteUtf8(int value)
        {
            if (value < 0x80)
            {
                Write((uint)value, 8);
                return;
            }

            int more = value < 0x800 ? 1 : value < 0x10000 ? 2 : 3;
            // The first byte's leading ones count the bytes: 300 needs two, 0xC0 | 4 = 0xC4 and
            // then 0x80 | 44 = 0xAC.
            Write((uint)((0xFF << (7 - more)) & 0xFF | value >> (6 * more)), 8);
            for (int i = more - 1; i >= 0; i--)
                Write((uint)(0x80 | (value >> (6 * i) & 0x3F)), 8);
        }

        public void PadToByte()
        {
            if (pendingBits > 0)
                Write(0, 8 - pendingBits);
        }

        public byte Crc8Since(int start) => FlacChecksum.Crc8(Since(start));

        public ushort Crc16Since(int start) => FlacChecksum.Crc16(Since(start));

        public byte[] ToArray() => [.. bytes];

        private byte[] Since(int start) => bytes.GetRange(start, bytes.Count - start).ToArray();
    }
}
