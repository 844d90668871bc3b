namespace Pellowdrift.Platform;

public enum FillMethod
{
    Horizontal,

    /// <summary>From the bottom up.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}
