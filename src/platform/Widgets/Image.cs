namespace Pellowdrift.Platform;

/// <summary>
/// A picture, tinted by its colour. A nine-slice picture stretches to the rectangle; any other keeps its shape and is fitted into it.
/// </summary>
/// <param name="path">The resource path of the picture it starts with.</param>
public sealed class Image(string? path = null) : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>How much of the picture is shown, from 0 to 1.</summary>
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;

    public FillMethod FillMethod { get; init; }

    /// <summary>Draws the picture's shape in the flat colour.</summary>
    public bool Silhouette { get; set; }

    /// <summary>The picture covers its whole rectangle, which makes it much cheaper to draw.</summary>
    public bool Opaque { get; init; }

    protected override void OnCreate()
    {
        if (path != null)
            Sprite ??= Scene.Device.Resources.Sprite(path);
    }
}
