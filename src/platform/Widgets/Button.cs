namespace Pellowdrift.Platform;

/// <summary>Dips while it is pressed, and clicks when the press ends on it.</summary>
public class Button : Behaviour, IPointerTarget
{
    private const float PressedScale = 0.92f;
    private const float RecoveryPerSecond = 0.7f;

    private bool held;

    public Action? Clicked { get; set; }

    internal bool IsDipped { get; private set; }

    public void OnPointerDown()
    {
        held = IsDipped = true;
        Object.Scale = new Vector2(PressedScale);
    }

    public void OnPointerUp(bool over)
    {
        held = false;
        if (over)
            OnClick();
    }

    protected virtual void OnClick() => Clicked?.Invoke();

    protected override void OnDisable()
    {
        held = IsDipped = false;
        Object.Scale = Vector2.One;
    }

    protected internal override void Update(float deltaTime)
    {
        // At any other time the scale is left to animations.
        if (held || !IsDipped)
            return;

        Object.Scale = new Vector2(Math.Min(1, Object.Scale.X + RecoveryPerSecond * deltaTime));
        IsDipped = Object.Scale.X < 1;
    }
}
