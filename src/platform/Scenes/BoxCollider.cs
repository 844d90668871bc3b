namespace Pellowdrift.Platform;

/// <summary>Makes an object of the world touchable within a box about its middle.</summary>
public sealed class BoxCollider(Vector2 size) : Component
{
    /// <summary>In the object's own units.</summary>
    public Vector2 Size { get; set; } = size;

    public bool Enabled { get; set; } = true;

    public bool Contains(Vector2 screenPoint) => Enabled && Rect.Around(Vector2.Zero, Size).Contains(Object.ScreenToLocal(screenPoint));
}
