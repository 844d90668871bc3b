namespace Pellowdrift.Game;

/// <summary>Sizes the camera on its object so that a fixed number of world units fills the width, and keeps the view's nine points.</summary>
public sealed class CameraFit(float unitsForWidth) : Component
{
    public float UnitsForWidth => unitsForWidth;
    public float Width { get; private set; }
    public float Height { get; private set; }

    public Vector2 BottomLeft => At(-1, -1);
    public Vector2 BottomCenter => At(0, -1);
    public Vector2 BottomRight => At(1, -1);
    public Vector2 MiddleLeft => At(-1, 0);
    public Vector2 MiddleCenter => At(0, 0);
    public Vector2 MiddleRight => At(1, 0);
    public Vector2 TopLeft => At(-1, 1);
    public Vector2 TopCenter => At(0, 1);
    public Vector2 TopRight => At(1, 1);

    protected override void OnCreate() => ComputeResolution();

    private void ComputeResolution()
    {
        var thisCam = Object.Get<Camera>();
        thisCam.OrthographicSize = UnitsForWidth / thisCam.Aspect * 0.5f;
        Height = 2 * thisCam.OrthographicSize;
        Width = Height * thisCam.Aspect;
    }

    private Vector2 At(int x, int y) => new(x * Width / 2, y * Height / 2);
}
