using System.Runtime.CompilerServices;

namespace Pellowdrift.Platform;

/// <summary>The two checksums of a FLAC frame: one of its header, and one of the whole frame.</summary>
public static class FlacChecksum
{
    private static readonly byte[] Table8 = Table(0x07, 8).Select(entry => (byte)entry).ToArray();
    private static readonly ushort[] Table16 = Table(0x8005, 16).Select(entry => (ushort)entry).ToArray();

    /// <summary>For eight bytes at a time: row k holds the checksum of a byte followed by k zero bytes, row 0 being the table above.</summary>
    private static readonly ushort[][] Table16By8 = Slices();

    public static byte Crc8(ReadOnlySpan<byte> bytes)
    {
        byte crc = 0;
        foreach (byte b in bytes)
            crc = Table8[crc ^ b];
        return crc;
    }

    public static ushort Crc16(ReadOnlySpan<byte> bytes) => Crc16(0, bytes);

    /// <summary>The checksum of what came before, extended by more bytes, eight at a time where it can.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static ushort Crc16(ushort crc, ReadOnlySpan<byte> bytes)
    {
        var t = Table16By8;
        int i = 0;
        for (; i + 8 <= bytes.Length; i += 8)
        {
            int first = crc ^ (bytes[i] << 8 | bytes[i + 1]);
            crc = (ushort)(t[7][first >> 8] ^ t[6][first & 0xFF] ^ t[5][bytes[i + 2]] ^ t[4][bytes[i + 3]]
                ^ t[3][bytes[i + 4]] ^ t[2][bytes[i + 5]] ^ t[1][bytes[i + 6]] ^ t[0][bytes[i + 7]]);
        }

        for (; i < bytes.Length; i++)
            crc = Crc16(crc, bytes[i]);
        return crc;
    }

    /// <summary>The checksum of what came before, extended by one more byte.</summary>
    public static ushort Crc16(ushort crc, byte next) => (ushort)(crc << 8 ^ Table16[crc >> 8 ^ next]);

    private static ushort[][] Slices()
    {
        var rows = new ushort[8][];
        rows[0] = Table16;
        for (int k = 1; k < 8; k++)
            rows[k] = [.. rows[k - 1].Select(entry => Crc16(entry, 0))];
        return rows;
    }

    /// <summary>The remainder of each byte, shifted to the top of the register, after division by the polynomial.</summary>
    private static IEnumerable<int> Table(int polynomial, int width) => Enumerable.Range(0, 256).Select(value =>
    {
        int top = 1 << (width - 1), mask = (1 << width) - 1, crc = value << (width - 8);
        for (int bit = 0; bit < 8; bit++)
            crc = ((crc & top) != 0 ? crc << 1 ^ polynomial : crc << 1) & mask;
        return crc;
    });
}
