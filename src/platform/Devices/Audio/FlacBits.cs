using System.Buffers.Binary;

namespace Pellowdrift.Platform;

/// <summary>
/// Reads a FLAC frame bit by bit, most significant first. Running off the end of the file is a damaged file. It looks at the next
/// 64 bits at once, so that a run of zeros is counted in one step and a Rice-coded number is mostly read in one.
/// </summary>
internal ref struct FlacBits(ReadOnlySpan<byte> data, int start)
{
    /// <summary>Bits of <see cref="Peek"/> that are the data's own, at the least: all but those of the byte already begun.</summary>
    private const int PeekedBits = 64 - 7;

    private readonly ReadOnlySpan<byte> data = data;
    private readonly long end = 8L * data.Length;

    /// <summary>The next bit to be read, counted from the start of the data.</summary>
    private long next = 8L * start;

    /// <summary>The byte that the next whole byte is read from.</summary>
    public readonly int BytePosition => (int)((next + 7) >> 3);

    /// <param name="count">Up to 32.</param>
    public uint Read(int count)
    {
        if (count == 0)
            return 0;

        ulong bits = Peek();
        Skip(count);
        return (uint)(bits >> (64 - count));
    }

    public int ReadSigned(int count) => count == 0 ? 0 : (int)(Read(count) << (32 - count)) >> (32 - count);

    /// <summary>The number of zeros before the next one.</summary>
    public int ReadUnary()
    {
        for (int zeros = 0; ; zeros += PeekedBits)
        {
            // A one is always the data's own, since what lies past its end reads as zeros.
            ulong bits = Peek();
            if (bits != 0)
            {
                int run = BitOperations.LeadingZeroCount(bits);
                Skip(run + 1);
                return zeros + run;
            }

            Skip(PeekedBits);
        }
    }

    /// <summary>A signed number folded into an unsigned one, whose top part is in unary and whose low bits are plain.</summary>
    public int ReadRice(int parameter)
    {
        uint folded = (uint)ReadUnary() << parameter | Read(parameter);
        return (int)(folded >> 1) ^ -(int)(folded & 1);
    }

    /// <summary>Rice-coded numbers of one parameter, one after another, as a partition of a residual holds them.</summary>
    /// <param name="parameter">Up to 30.</param>
    public void ReadRice(Span<int> values, int parameter)
    {
        for (int i = ReadShortRice(values, 0, parameter); i < values.Length; i = ReadShortRice(values, i + 1, parameter))
            values[i] = ReadRice(parameter);
    }

    /// <summary>
    /// Reads numbers from the one at <paramref name="i"/> for as long as each takes no more than <see cref="PeekedBits"/>, as all
    /// but a rare one do. The next 64 bits are held here, and numbers are taken from the top of them until one lies beyond the
    /// part that is the data's own; then the 64 bits from there are read. Each number waits only on the one before it, and not on
    /// a read of the data.
    /// </summary>
    /// <returns>The one that it left, or the end.</returns>
    private int ReadShortRice(Span<int> values, int i, int parameter)
    {
        ulong bits = Peek();
        int used = 0;
        for (; i < values.Length; i++)
        {
            int run = BitOperations.LeadingZeroCount(bits), length = run + 1 + parameter;
            if (used + length > PeekedBits)
            {
                next += used;
                (bits, used) = (Peek(), 0);
                run = BitOperations.LeadingZeroCount(bits);
                length = run + 1 + parameter;
                if (length > PeekedBits)
                    break;
            }

            // The low bits follow the one; shifting in two steps leaves none of them for a parameter of 0.
            uint folded = (uint)run << parameter | (uint)(bits << (run + 1) >> 1 >> (63 - parameter));
            values[i] = (int)(folded >> 1) ^ -(int)(folded & 1);
            bits <<= length;
            used += length;
        }

        Skip(used);
        return i;
    }

    /// <summary>A number of up to 36 bits in the coding of UTF-8.</summary>
    public long ReadUtf8()
    {
        uint first = Read(8);
        if (first < 0x80)
            return first;

        int more = BitOperations.LeadingZeroCount(~(first << 24)) - 1;
        if (more is < 1 or > 6)
            throw new InvalidDataException("a frame's number is damaged");

        long value = first & (0x3F >> more);
        for (int i = 0; i < more; i++)
        {
            uint following = Read(8);
            if (following >> 6 != 2)
                throw new InvalidDataException("a frame's number is damaged");
            value = value << 6 | (following & 0x3F);
        }

        return value;
    }

    /// <summary>The next 64 bits, the first of them highest; at least <see cref="PeekedBits"/> are the data's, and past its end, zeros.</summary>
    private readonly ulong Peek()
    {
        int at = (int)(next >> 3);
        ulong bits = at <= data.Length - sizeof(ulong) ? BinaryPrimitives.ReadUInt64BigEndian(data[at..]) : Last(at);
        return bits << (int)(next & 7);
    }

    /// <summary>The last bytes of the data from a place, and zeros after them.</summary>
    private readonly ulong Last(int at)
    {
        ulong bits = 0;
        for (int i = 0; i < sizeof(ulong); i++)
            bits = bits << 8 | (at + i < data.Length ? data[at + i] : 0u);
        return bits;
    }

    private void Skip(int count)
    {
        next += count;
        if (next > end)
            throw new InvalidDataException("a frame runs past the end of the file");
    }
}
