namespace Pellowdrift.Platform;

/// <summary>Places the active children in equal cells, row by row from the top left, as many to a row as fit.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100);
    public Vector2 Spacing { get; set; }
    public Padding Padding { get; set; }

    public override void Arrange()
    {
        var step = CellSize + Spacing;
        float room = Object.Size.X - Padding.Left - Padding.Right + Spacing.X;
        int columns = Math.Max(1, (int)((room + 0.5f) / step.X));
        int cell = 0;
        for (int i = 0; i < Object.Children.Count; i++)
        {
            var child = Object.Children[i];
            if (!child.Active)
                continue;

            var (row, column) = Math.DivRem(cell++, columns);
            child.Box = Box.TopLeft(Padding.Left + column * step.X, Padding.Top + row * step.Y, CellSize.X, CellSize.Y);
        }
    }
}
