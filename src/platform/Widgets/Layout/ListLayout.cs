namespace Pellowdrift.Platform;

/// <summary>Stacks the active children from the top, each at its own height and the list's width, and grows to hold them.</summary>
public sealed class ListLayout(float spacing = 0, float padding = 0) : LayoutGroup
{
    public override void Arrange()
    {
        float y = padding;
        for (int i = 0; i < Object.Children.Count; i++)
        {
            var child = Object.Children[i];
            if (!child.Active)
                continue;

            float height = child.Box.OffsetMax.Y - child.Box.OffsetMin.Y;
            child.Box = Box.TopStrip(y, height);
            y += height + spacing;
        }

        Object.Box = Box.TopStrip(0, Math.Max(0, y - spacing + padding));
    }
}
