namespace Pellowdrift.Platform;

/// <summary>Makes its object the largest rectangle of a given shape that fits in the parent.</summary>
public sealed class AspectRatioFitter(float aspectRatio) : LayoutGroup
{
    /// <summary>Width over height.</summary>
    public float AspectRatio { get; set; } = aspectRatio;

    public override void Arrange()
    {
        var room = Object.Parent?.Size ?? Vector2.Zero;
        float width = Math.Min(room.X, room.Y * AspectRatio);
        Object.Box = Box.Sized(width, width / AspectRatio);
    }
}
