namespace Pellowdrift.Platform;

/// <summary>Where the screen lies in a window of any shape: as large as fits, in the middle, on whole pixels.</summary>
/// <param name="Origin">The screen's top-left corner, in window pixels from the window's.</param>
/// <param name="Scale">Window pixels per screen pixel.</param>
public readonly record struct Letterbox(Vector2 ScreenSize, Vector2 Origin, float Scale)
{
    internal Matrix3x2 ToWindow => new(Scale, 0, 0, -Scale, Origin.X, Origin.Y + ScreenSize.Y * Scale);

    public static Letterbox Fit(Vector2 screenSize, int width, int height)
    {
        float scale = Math.Min(width / screenSize.X, height / screenSize.Y);
        return new Letterbox(screenSize, Vector2.Round((new Vector2(width, height) - screenSize * scale) / 2), scale);
    }

    public Vector2 ToScreen(Vector2 windowPixel)
    {
        var point = (windowPixel - Origin) / Scale;
        return point with { Y = ScreenSize.Y - point.Y };
    }
}
