namespace Pellowdrift.Platform;

/// <summary>A component that draws within its object's rectangle.</summary>
public abstract class Graphic : Component
{
    public bool Enabled { get; set; } = true;
    public Color Color { get; set; } = Color.White;

    /// <summary>What the window last showed of it, which stands in while a new raster is being made.</summary>
    internal Raster? LastRaster { get; set; }

    /// <summary>Where its raster was found for the last frame, which is tried first in the next one.</summary>
    internal object? HeldRaster;

    /// <summary>What the last frame made of it, which the next one takes again if nothing that decides it has changed.</summary>
    internal object? HeldLook;
}
