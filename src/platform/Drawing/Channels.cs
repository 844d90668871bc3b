using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Pellowdrift.Platform;

/// <summary>A vector of pixels with 16 bits to a channel, which leaves room to multiply by a weight from 0 to 256.</summary>
/// <param name="even">Red and blue.</param>
/// <param name="odd">Green and alpha.</param>
internal readonly struct Channels(Vector<ushort> even, Vector<ushort> odd)
{
    private readonly Vector<ushort> even = even;
    private readonly Vector<ushort> odd = odd;

    private static Vector<ushort> Whole => new(256);
    private static Vector<ushort> Half => new(128);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Channels operator *(Channels pixels, Channels weights) =>
        new((pixels.even * weights.even + Half) >> 8, (pixels.odd * weights.odd + Half) >> 8);

    /// <summary>Whether these weights, as those of a tint, change anything: white and opaque leaves every channel as it is.</summary>
    public bool IsTint => !Vector.EqualsAll(even, Whole) || !Vector.EqualsAll(odd, Whole);

    /// <summary>The weights that tint and fade by a colour.</summary>
    public static Channels Of(SKColor tint)
    {
        // This also puts the channels in the machine's own order.
        var color = Split(new Vector<uint>((uint)SKPMColor.PreMultiply(tint)));
        return new(color.even + (color.even >> 7), color.odd + (color.odd >> 7));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Channels Split(Vector<uint> pixels) =>
        new(Vector.AsVectorUInt16(pixels) & new Vector<ushort>(0xFF), Vector.AsVectorUInt16(pixels) >> 8);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Channels Mix(Channels from, Channels to, Vector<ushort> weight) => new(
        (from.even * (Whole - weight) + to.even * weight + Half) >> 8,
        (from.odd * (Whole - weight) + to.odd * weight + Half) >> 8);

    /// <summary>A weight from 0 to 256 as <see cref="MixBy"/> takes it, worked out once for all that it mixes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector<ushort> Prepare(Vector<ushort> weight) =>
        CanScale ? Vector.Min(weight << 7, new Vector<ushort>((ushort)short.MaxValue)) : weight;

    /// <summary>
    /// As <see cref="Mix"/> gives them, to the bit. Where the processor has the instruction, with one multiplication in place of
    /// two: the first, and the difference times 128 times the weight over 32768, which the instruction rounds as the mix does;
    /// 32767 in place of 128 times 256 gives the whole difference.
    /// </summary>
    /// <param name="weight">As <see cref="Prepare"/> gives it.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Channels MixBy(Channels from, Channels to, Vector<ushort> weight) => CanScale
        ? new(from.even + Share(to.even - from.even, weight), from.odd + Share(to.odd - from.odd, weight))
        : Mix(from, to, weight);

    /// <summary>As <see cref="Mix"/> gives them with a weight of a half, to the bit, without multiplying.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Channels Halfway(Channels from, Channels to) => CanScale
        ? new(Average(from.even, to.even), Average(from.odd, to.odd))
        : new((from.even + to.even + Vector<ushort>.One) >> 1, (from.odd + to.odd + Vector<ushort>.One) >> 1);

    /// <summary>Lays these pixels, whose alpha is multiplied in, on others.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Channels Over(Channels ground)
    {
        var lanes = Vector.AsVectorUInt32(odd) >> 16;
        var alpha = Vector.AsVectorUInt16(lanes | lanes << 16);
        var clear = Whole - alpha - (alpha >> 7);
        var showing = ground * new Channels(clear, clear);
        return new(even + showing.even, odd + showing.odd);
    }

    /// <summary>
    /// Lays these pixels, whose alpha is multiplied in, faded, on others, as Skia lays a picture at whole pixels: these by the
    /// fade, the ground by what they leave of it, both in 256ths, and the sum cut down to whole numbers rather than rounded.
    /// </summary>
    /// <param name="fade">An alpha from 0 to 255, and one.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Channels FadedOver(Channels ground, int fade)
    {
        var kept = new Vector<uint>(0xFFFF) - (Vector.AsVectorUInt32(odd) >> 16) * (uint)fade;
        kept = (kept + (kept >> 8)) >> 8;
        var (by, left) = (new Vector<ushort>((ushort)fade), Vector.AsVectorUInt16(kept | kept << 16));
        return new((even * by + ground.even * left) >> 8, (odd * by + ground.odd * left) >> 8);
    }

    private static bool CanScale => Vector<ushort>.Count == Vector256<ushort>.Count && Avx2.IsSupported;

    /// <summary>Half of the sum and one, in one instruction.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector<ushort> Average(Vector<ushort> first, Vector<ushort> second) =>
        Avx2.Average(first.AsVector256(), second.AsVector256()).AsVector();

    /// <summary>A difference, signed, times a weight over 32768, rounded.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector<ushort> Share(Vector<ushort> difference, Vector<ushort> weight) =>
        Avx2.MultiplyHighRoundScale(difference.AsVector256().AsInt16(), weight.AsVector256().AsInt16()).AsUInt16().AsVector();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector<uint> Join()
    {
        var most = new Vector<ushort>(0xFF);
        return Vector.AsVectorUInt32(Vector.Min(even, most) | Vector.Min(odd, most) << 8);
    }
}
