namespace Pellowdrift.Platform;

/// <summary>Reads a FLAC frame bit by bit, most significant first. Running off the end of the file is a damaged file.</summary>
internal ref struct FlacBits(ReadOnlySpan<byte> data, int start)
{
    private readonly ReadOnlySpan<byte> data = data;
    private int next = start;
    private ulong cache;
    private int cached;

    /// <summary>The byte that the next whole byte is read from.</summary>
    public readonly int BytePosition => next - cached / 8;

    /// <param name="count">Up to 32.</param>
    public uint Read(int count)
    {
        if (count == 0)
            return 0;

        while (cached < count)
            Load();

        cached -= count;
        return (uint)(cache >> cached & (1UL << count) - 1);
    }

    public int ReadSigned(int count) => count == 0 ? 0 : (int)(Read(count) << (32 - count)) >> (32 - count);

    /// <summary>The number of zeros before the next one.</summary>
    public int ReadUnary()
    {
        int zeros = 0;
        while (true)
        {
            if (cached == 0)
                Load();

            ulong left = cache << (64 - cached);
            if (left == 0)
            {
                zeros += cached;
                cached = 0;
                continue;
            }

            int run = System.Numerics.BitOperations.LeadingZeroCount(left);
            cached -= run + 1;
            return zeros + run;
        }
    }

    /// <summary>A signed number folded into an unsigned one, whose top part is in unary and whose low bits are plain.</summary>
    public int ReadRice(int parameter)
    {
        uint folded = (uint)ReadUnary() << parameter | Read(parameter);
        return (int)(folded >> 1) ^ -(int)(folded & 1);
    }

    /// <summary>A number of up to 36 bits in the coding of UTF-8.</summary>
    public long ReadUtf8()
    {
        uint first = Read(8);
        if (first < 0x80)
            return first;

        int more = System.Numerics.BitOperations.LeadingZeroCount(~(first << 24)) - 1;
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

    private void Load()
    {
        if (next >= data.Length)
            throw new InvalidDataException("a frame runs past the end of the file");

        cache = cache << 8 | data[next++];
        cached += 8;
    }
}
