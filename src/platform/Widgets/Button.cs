namespace Pellowdrift.Platform;

/// <summary>Dips while it is pressed, and clicks when the press ends on it.</summary>
public class Button : Behaviour, IPointerTarget
{
    private const float PressedScale = 0.92f;
    private const float RecoveryPerSecond = 0.7f;

    private bool held;

    public Action? Clicked { get; set; }

    public void OnPointerDown()
    {
        held = true;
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
        held = false;
        Object.Scale = Vector2.One;
    }

    protected internal override void Update(float deltaTime)
    {
        if (!held && Object.Scale.X < 1)
            Object.Scale = new Vector2(Math.Min(1, Object.Scale.X + RecoveryPerSecond * deltaTime));
    }
}
