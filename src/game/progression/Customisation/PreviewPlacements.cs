namespace Pellowdrift.Game;

/// <summary>
/// The preview's table for one type of item, worked out from the field's so that a bee is dressed alike in both. The first row is
/// given; the anchors, and the size and tilt of the bees, are whatever makes that row sit right.
/// </summary>
public sealed class PreviewPlacements
{
    /// <summary>The side of the square that holds the preview, and that a bee's picture is fitted into before it is scaled.</summary>
    public const float Side = 520;

    /// <summary>Degrees by which the bee's nose is raised.</summary>
    public const float Tilt = 10.85f;

    // Pixels of the stage above and below the bee's middle.
    private const float Headroom = 300;
    private const float Legroom = 190;

    private static readonly BeeCustomPositionUI FirstHat = new(new(2.340408f, 6.684067f), new(-17.05212f, -7.704086f), 11.638f, 0.6f);
    private static readonly BeeCustomPositionUI FirstGlasses = new(new(172.2379f, 80.92834f), new(61.76205f, 1.071663f), 13.846f, 0.6f);

    private readonly FieldPlacements onField;
    private readonly CustomType type;

    // In pixels from the preview's middle.
    private readonly (Vector2 Min, Vector2 Max) anchors;

    public PreviewPlacements(FieldPlacements onField, CustomType type)
    {
        (this.onField, this.type) = (onField, type);
        var first = type == CustomType.hat ? FirstHat : FirstGlasses;
        var rect = RectOf(0);
        anchors = (rect.Min - first.LocalPos, rect.Max - first.LocalScale);
        Rows = [first, .. Enumerable.Range(1, BeeKinds.MaxLvlBee).Select(Derive)];
    }

    public IReadOnlyList<BeeCustomPositionUI> Rows { get; }

    public void Place(SceneObject image, int kind)
    {
        var (row, middle) = (Rows[kind], new Vector2(0.5f));
        image.Box = new Box(middle + anchors.Min / Side, middle + anchors.Max / Side, row.LocalPos, row.LocalScale);
        image.Rotation = row.ZRotation;
    }

    private static float LongerSide(int kind) => Math.Max(BeeKinds.Collider(kind).X, BeeKinds.Collider(kind).Y);

    private static Vector2 Tilted(Vector2 point) => Vector2.Transform(point, Matrix3x2.CreateRotation(float.DegreesToRadians(Tilt)));

    private BeeCustomPositionUI Derive(int kind)
    {
        var rect = RectOf(kind);
        float beeScale = PixelsPerUnit(kind) * LongerSide(kind) / Side;
        return new(rect.Min - anchors.Min, rect.Max - anchors.Max, onField.Of(kind, type).ZRotation + Tilt, beeScale);
    }

    private Rect RectOf(int kind)
    {
        var (placement, pixels) = (onField.Of(kind, type), PixelsPerUnit(kind));
        var size = type == CustomType.hat ? BeeView.HatSize : BeeView.GlassesSize;
        return Rect.Around(Tilted(placement.LocalPos) * pixels, size * placement.LocalScale * pixels);
    }

    /// <summary>That of the first kind, unless the bee in its tallest hat would then be too much for the stage.</summary>
    private float PixelsPerUnit(int kind)
    {
        var hat = onField.Of(kind, CustomType.hat);
        float halfHeight = BeeKinds.Collider(kind).Y / 2;
        float hatTop = Tilted(hat.LocalPos).Y + BeeView.HatSize.Y * hat.LocalScale.Y / 2;
        return Math.Min(FirstHat.LocalScaleBee * Side / LongerSide(0), Math.Min(Headroom / hatTop, Legroom / halfHeight));
    }
}
