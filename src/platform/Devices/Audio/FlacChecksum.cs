namespace Pellowdrift.Platform;

/// <summary>The two checksums of a FLAC frame: one of its header, and one of the whole frame.</summary>
public static class FlacChecksum
{
    private static readonly byte[] Table8 = Table(0x07, 8).Select(entry => (byte)entry).ToArray();
    private static readonly ushort[] Table16 = Table(0x8005, 16).Select(entry => (ushort)entry).ToArray();

    public static byte Crc8(ReadOnlySpan<byte> bytes)
    {
        byte crc = 0;
        foreach (byte b in bytes)
            crc = Table8[crc ^ b];
        return crc;
    }

    public static ushort Crc16(ReadOnlySpan<byte> bytes)
    {
        ushort crc = 0;
        foreach (byte b in bytes)
            crc = Crc16(crc, b);
        return crc;
    }

    /// <summary>The checksum of what came before, extended by one more byte.</summary>
    public static ushort Crc16(ushort crc, byte next) => (ushort)(crc << 8 ^ Table16[crc >> 8 ^ next]);

    /// <summary>The remainder of each byte, shifted to the top of the register, after division by the polynomial.</summary>
    private static IEnumerable<int> Table(int polynomial, int width) => Enumerable.Range(0, 256).Select(value =>
    {
        int top = 1 << (width - 1), mask = (1 << width) - 1, crc = value << (width - 8);
        for (int bit = 0; bit < 8; bit++)
            crc = ((crc & top) != 0 ? crc << 1 ^ polynomial : crc << 1) & mask;
        return crc;
    });
}
