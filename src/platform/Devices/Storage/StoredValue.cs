/*
 * Holds a preference as a kind plus either a reference, for text and blobs, or 64 raw bits, for
 * numbers, which are thus never boxed.
 */
namespace Pellowdrift.Platform;

/// <summary>One value of the preferences. The default value stands for a missing key.</summary>
public readonly record struct StoredValue
{
    /// <summary>
    /// Record equality compares text by content but blobs by reference, so two arrays with equal
    /// bytes make unequal values.
    /// </summary>
    private readonly object? reference;
    private readonly long bits;

    private StoredValue(StoredKind kind, object? reference, long bits) => (Kind, this.reference, this.bits) = (kind, reference, bits);

    public StoredKind Kind { get; }

    public string? Text => reference as string;
    public byte[]? Blob => reference as byte[];
    public long? Integer => Kind == StoredKind.Integer ? bits : null;
    public double? Real => Kind == StoredKind.Real ? BitConverter.Int64BitsToDouble(bits) : null;

    public static implicit operator StoredValue(string value) => new(StoredKind.Text, value, 0);

    public static implicit operator StoredValue(byte[] value) => new(StoredKind.Blob, value, 0);

    public static implicit operator StoredValue(long value) => new(StoredKind.Integer, null, value);

    /// <summary>
    /// Goes through the long conversion, so true reads back as Integer 1.
    /// </summary>
    public static implicit operator StoredValue(bool value) => value ? 1L : 0L;

    public static implicit operator StoredValue(double value) => new(StoredKind.Real, null, BitConverter.DoubleToInt64Bits(value));
}
