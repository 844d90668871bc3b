/*
 * Works out the camera's size once, when the component is created, and keeps the resulting width
 * and height for the nine points. The points are measured from the middle of the view and leave
 * out the camera's own position.
 */
namespace Pellowdrift.Game;

/// <summary>Sizes its object's camera so that a fixed number of world units fills the width, and gives the view's nine points.</summary>
public sealed class CameraFit(float unitsForWidth) : Component
{
    private float _width;
    private float _height;

    public float UnitsForWidth => unitsForWidth;
    public float Width => _width;
    public float Height => _height;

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
        // The orthographic size is half the height. For 6.4 units at an aspect of 0.5 the height
        // is 12.8 and the size 6.4.
        thisCam.OrthographicSize = UnitsForWidth / thisCam.Aspect * 0.5f;
        _height = 2 * thisCam.OrthographicSize;
        _width = _height * thisCam.Aspect;
    }

    private Vector2 At(int x, int y) => new(x * Width / 2, y * Height / 2);
}
