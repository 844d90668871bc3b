namespace Pellowdrift.Platform;

/// <summary>A rectangle of flat colour.</summary>
public sealed class Fill : Graphic
{
    public Fill(Color color) => Color = color;
}
