namespace Pellowdrift.Kit;

public static class CanvasExtensions
{
    /// <summary>Where a point of the world lies on a canvas that covers the screen, from the canvas's middle.</summary>
    public static Vector2 CanvasCoords(this SceneObject canvas, Vector2 worldPosition) =>
        canvas.Scene.MainCamera.WorldToScreen(worldPosition) - canvas.Size / 2;

    /// <summary>Puts <paramref name="rect"/>, anchored in the middle of the canvas, over a point of the world.</summary>
    public static void WorldToCanvas(this SceneObject canvas, Vector2 worldPosition, SceneObject rect) =>
        rect.Position = canvas.CanvasCoords(worldPosition);

    /// <summary>Moves <paramref name="canvas"/> onto <paramref name="rect"/>.</summary>
    public static void CanvasToCanvas(this SceneObject canvas, SceneObject rect) => canvas.ScreenPosition = rect.ScreenPosition;
}
