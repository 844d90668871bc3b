namespace Pellowdrift.Platform;

/// <summary>Where and how an object is drawn, as it follows from its ancestors.</summary>
/// <param name="Density">Window pixels per unit of the object's space when no animation is scaling it.</param>
/// <param name="Gliding">It moves by fractions of a pixel, and would look jerky if snapped to whole ones.</param>
/// <param name="Turn">Degrees counter-clockwise by which a picture is turned in its raster, and not by <paramref name="ToWindow"/>.</param>
internal readonly record struct Placement(Matrix3x2 ToWindow, Vector2 Size, float Alpha, float Density, bool Gliding, float Turn = 0)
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

    /// <summary>
    /// For the object's own pictures: the object's tilt is taken out of the placement and left to the raster. A scale that is not
    /// the same both ways would shear a turned picture, and keeps the tilt in the placement.
    /// </summary>
    public Placement Untilted(SceneObject shown)
    {
        if (shown.Tilt == 0 || shown.Scale.X != shown.Scale.Y)
            return this;

        var toWindow = Matrix3x2.CreateRotation(-float.DegreesToRadians(shown.Tilt)) * ToWindow;

        // What is left of the turn after rounding moves no pixel, and would only keep the drawing from the faster ways.
        if (Math.Abs(toWindow.M12) < 1e-5f * Math.Abs(toWindow.M11) && Math.Abs(toWindow.M21) < 1e-5f * Math.Abs(toWindow.M22))
            (toWindow.M12, toWindow.M21) = (0, 0);
        return this with { ToWindow = toWindow, Turn = shown.Tilt };
    }

    public Placement Of(SceneObject child)
    {
        var rect = child.Box.Within(Size);
        return new Placement(child.ToParent(rect) * ToWindow, rect.Size, Alpha * child.Alpha, Density * child.Zoom, Gliding);
    }
}
