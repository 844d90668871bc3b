namespace Pellowdrift.Platform;

/// <summary>How much of each frame a renderer draws.</summary>
public enum Redrawing
{
    /// <summary>All of it, every time.</summary>
    Always,

    /// <summary>All of it, but nothing at all when it would look the same as the last one, which the surface still shows.</summary>
    WhenChanged,

    /// <summary>Only the rectangles that differ from the last frame, which the surface still holds.</summary>
    Partly,
}
