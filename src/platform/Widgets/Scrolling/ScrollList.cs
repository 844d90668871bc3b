namespace Pellowdrift.Platform;

/// <summary>
/// Shows <paramref name="content"/>, its object's only child, clipped to its rectangle, and scrolls it by drag and by wheel.
/// A press that moves further than <see cref="DragSlop"/> is a scroll, and is no click on what lies in the list.
/// </summary>
public sealed class ScrollList(SceneObject content) : Behaviour, IPointerTarget
{
    /// <summary>How far a press may wander, as a share of the screen's width, and still be a click.</summary>
    private const float DragSlopOfWidth = 0.01f;
    private const float PixelsPerNotch = 190;
    private const float WheelCatchUp = 16;
    private const float Friction = 3.5f;
    private const float FlyingSpeed = 250;

    private Vector2 grab;
    private float grabOffset;
    private float lastOffset;
    private float velocity;
    private float wheelOwed;
    private bool grabbed;

    public SceneObject Content => content;

    /// <summary>Pixels of content above the top edge. Setting it ends any glide.</summary>
    public float Offset
    {
        get => content.Position.Y;
        set
        {
            velocity = wheelOwed = 0;
            MoveTo(value);
        }
    }

    public float MaxOffset => Math.Max(0, content.Size.Y - Object.Size.Y);

    internal bool IsDragged { get; private set; }
    internal bool IsFlying => Math.Abs(velocity) > FlyingSpeed;

    /// <summary>In screen pixels.</summary>
    internal float DragSlop => DragSlopOfWidth * Scene.ScreenSize.X;

    /// <summary>The nearest list that holds <paramref name="inner"/>.</summary>
    public static ScrollList? Around(SceneObject? inner) => inner == null ? null : inner.TryGet<ScrollList>() ?? Around(inner.Parent);

    internal void Wheel(float notchesUp)
    {
        velocity = 0;
        wheelOwed = Math.Clamp(Offset + wheelOwed - notchesUp * PixelsPerNotch, 0, MaxOffset) - Offset;
    }

    internal void Grab(Vector2 pointer)
    {
        (grabbed, grab, grabOffset, lastOffset) = (true, pointer, Offset, Offset);
        velocity = wheelOwed = 0;
    }

    internal void Drag(Vector2 pointer)
    {
        IsDragged |= grabbed && Vector2.Distance(pointer, grab) > DragSlop;
        if (IsDragged)
            MoveTo(grabOffset + pointer.Y - grab.Y);
    }

    internal void LetGo() => grabbed = IsDragged = false;

    protected override void OnDisable()
    {
        LetGo();
        velocity = wheelOwed = 0;
    }

    protected internal override void Update(float deltaTime)
    {
        if (grabbed)
        {
            if (deltaTime > 0)
                velocity = float.Lerp(velocity, (Offset - lastOffset) / deltaTime, 0.5f);
            lastOffset = Offset;
            return;
        }

        float wheelStep = Math.Abs(wheelOwed) < 1 ? wheelOwed : wheelOwed * (1 - MathF.Exp(-WheelCatchUp * deltaTime));
        wheelOwed -= wheelStep;
        float wanted = Offset + wheelStep + velocity * deltaTime;
        MoveTo(wanted);
        velocity = Offset == wanted && Math.Abs(velocity) > 10 ? velocity * MathF.Exp(-Friction * deltaTime) : 0;
    }

    private void MoveTo(float offset) => content.Position = new Vector2(0, Math.Clamp(offset, 0, MaxOffset));
}
