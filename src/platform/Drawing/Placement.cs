namespace Pellowdrift.Platform;

/// <summary>Where and how an object is drawn, as it follows from its ancestors.</summary>
/// <param name="Density">Window pixels per unit of the object's space when no animation is scaling it.</param>
/// <param name="Gliding">It moves by fractions of a pixel, and would look jerky if snapped to whole ones.</param>
internal readonly record struct Placement(Matrix3x2 ToWindow, Vector2 Size, float Alpha, float Density, bool Gliding)
{
    public Rect Area => Rect.Around(Vector2.Zero, Size);

    /// <summary>
    /// The density to rasterise for. It follows an animated scale only in coarse steps, so that a pop or a pulse reuses one raster.
    /// </summary>
    public float RasterDensity
    {
        get
        {
            var scale = Maths.ScaleOf(ToWindow) / Density;
            return Density * Math.Max(scale.X, scale.Y) switch { < 0.55f => 0.5f, < 1.4f => 1, _ => 2 };
        }
    }

    public Placement Of(SceneObject child)
    {
        var rect = child.Box.Within(Size);
        return new Placement(child.ToParent(rect) * ToWindow, rect.Size, Alpha * child.Alpha, Density * child.Zoom, Gliding);
    }
}
