namespace Pellowdrift.Platform;

/// <summary>Slides along its parent to show how far a list is scrolled; invisible while the list has nothing to scroll.</summary>
public sealed class ScrollThumb(ScrollList list) : LayoutGroup
{
    public override void Arrange()
    {
        float range = list.MaxOffset;
        Object.Alpha = range > 0 ? 1 : 0;
        if (range <= 0 || Object.Parent is not { } track)
            return;

        float length = Math.Max(60, track.Size.Y * (1 - range / list.Content.Size.Y));

        // Moved by its position: a moving box changes size by rounding errors, and each size is rasterised anew.
        Object.Box = Box.TopStrip(0, length);
        Object.Position = new Vector2(0, (length - track.Size.Y) * list.Offset / range);
    }
}
