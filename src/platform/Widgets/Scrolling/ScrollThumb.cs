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
        Object.Box = Box.TopStrip((track.Size.Y - length) * list.Offset / range, length);
    }
}
