namespace Pellowdrift.Kit;

/// <summary>Sizes the <see cref="GridLayout"/> on its object so that a fixed number of columns and rows fills it.</summary>
public sealed class DynamicGrid(int col, int row) : Behaviour
{
    private bool enabled = true;

    public int Col { get; set; } = col;
    public int Row { get; set; } = row;

    /// <summary>Percent of the screen's width.</summary>
    public float PaddingL { get; init; }

    /// <inheritdoc cref="PaddingL"/>
    public float PaddingR { get; init; }

    /// <summary>Percent of the screen's height.</summary>
    public float PaddingT { get; init; }

    /// <inheritdoc cref="PaddingT"/>
    public float PaddingB { get; init; }

    /// <summary>Percent of the width within the paddings.</summary>
    public float SpacingX { get; init; }

    /// <summary>Percent of the height within the paddings.</summary>
    public float SpacingY { get; init; }

    public void SetGrid()
    {
        var grid = Object.Get<GridLayout>();
        var percent = Scene.ScreenSize / 100;
        var padding = new Padding(
            (int)(PaddingL * percent.X), (int)(PaddingT * percent.Y), (int)(PaddingR * percent.X), (int)(PaddingB * percent.Y));
        var inner = Object.Size - new Vector2(padding.Left + padding.Right, padding.Top + padding.Bottom);
        var counts = Vector2.Max(new Vector2(Col, Row), Vector2.One);

        grid.Padding = padding;
        grid.Spacing = new Vector2(SpacingX, SpacingY) * inner / 100;
        grid.CellSize = (inner - grid.Spacing * (counts - Vector2.One)) / counts;
        grid.Arrange();
    }

    /// <summary>Keeps the grid from being sized before its first frame.</summary>
    public void Disable() => enabled = false;

    protected override void Start()
    {
        if (enabled)
            SetGrid();
    }
}
