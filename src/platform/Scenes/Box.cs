namespace Pellowdrift.Platform;

/// <summary>
/// An object's rectangle within its parent's: two anchors, as fractions of the parent from its lower-left corner, and the
/// offsets of the two corners from them. In the factories x and y are distances from the edges named; along an axis that names
/// no edge they are offsets from the middle, rightwards and upwards.
/// </summary>
public readonly record struct Box(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 OffsetMin, Vector2 OffsetMax)
{
    public static Box Fill => Inset(0);

    /// <summary>No extent, in the middle of the parent: for objects that only group or mark a place.</summary>
    public static Box Point => Sized(0, 0);

    public static Box Inset(float all) => Inset(all, all, all, all);

    public static Box Inset(float left, float top, float right, float bottom) =>
        new(Vector2.Zero, Vector2.One, new(left, bottom), new(-right, -top));

    public static Box Sized(float width, float height) => Center(0, 0, width, height);

    public static Box TopLeft(float x, float y, float width, float height) => At(new(0, 1), new(x, -y), new(width, height));

    public static Box Top(float x, float y, float width, float height) => At(new(0.5f, 1), new(x, -y), new(width, height));

    public static Box TopRight(float x, float y, float width, float height) => At(new(1, 1), new(-x, -y), new(width, height));

    public static Box Left(float x, float y, float width, float height) => At(new(0, 0.5f), new(x, y), new(width, height));

    public static Box Center(float x, float y, float width, float height) => At(new(0.5f, 0.5f), new(x, y), new(width, height));

    public static Box Right(float x, float y, float width, float height) => At(new(1, 0.5f), new(-x, y), new(width, height));

    public static Box BottomLeft(float x, float y, float width, float height) => At(new(0, 0), new(x, y), new(width, height));

    public static Box Bottom(float x, float y, float width, float height) => At(new(0.5f, 0), new(x, y), new(width, height));

    public static Box BottomRight(float x, float y, float width, float height) => At(new(1, 0), new(-x, y), new(width, height));

    /// <summary>As wide as the parent less <paramref name="sides"/> on either side, <paramref name="y"/> below its top.</summary>
    public static Box TopStrip(float y, float height, float sides = 0) =>
        new(new(0, 1), new(1, 1), new(sides, -y - height), new(-sides, -y));

    public static Box BottomStrip(float y, float height, float sides = 0) =>
        new(new(0, 0), new(1, 0), new(sides, y), new(-sides, y + height));

    /// <summary>The rectangle in the parent's space, whose origin is the parent's middle.</summary>
    public Rect Within(Vector2 parentSize)
    {
        var min = (AnchorMin - new Vector2(0.5f)) * parentSize + OffsetMin;
        var max = (AnchorMax - new Vector2(0.5f)) * parentSize + OffsetMax;
        return new Rect(min, max - min);
    }

    private static Box At(Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var min = offset - anchor * size;
        return new Box(anchor, anchor, min, min + size);
    }
}
