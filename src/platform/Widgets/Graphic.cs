namespace Pellowdrift.Platform;

/// <summary>A component that draws within its object's rectangle.</summary>
public abstract class Graphic : Component
{
    public bool Enabled { get; set; } = true;
    public Color Color { get; set; } = Color.White;

    /// <summary>What the window last showed of it, which stands in while a new raster is being made.</summary>
    internal Raster? LastRaster { get; set; }
}
