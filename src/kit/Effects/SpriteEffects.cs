namespace Pellowdrift.Kit;

/// <summary>An effect that sets in some seconds after its object has become active.</summary>
public abstract class AbstractEffect(float timeBeforeEffect) : Behaviour
{
    private float timeElapsed;

    protected abstract void Apply(float deltaTime);

    protected sealed override void Update(float deltaTime)
    {
        timeElapsed += deltaTime;
        if (timeElapsed >= timeBeforeEffect)
            Apply(deltaTime);
    }

    protected override void OnDisable() => timeElapsed = 0;
}

/// <summary>Fades its object out and then deactivates it.</summary>
/// <param name="fadeSpeed">Alpha lost per second.</param>
public sealed class FadeoutEffect(float timeBeforeEffect, float fadeSpeed = 1) : AbstractEffect(timeBeforeEffect)
{
    protected override void Apply(float deltaTime)
    {
        Object.Alpha -= deltaTime * fadeSpeed;
        if (Object.Alpha <= 0.05f)
            Object.Active = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Object.Alpha = 1;
    }
}

/// <summary>Moves its object along its own up direction.</summary>
/// <param name="moveSpeed">Units per second.</param>
public sealed class FlyoutEffect(float timeBeforeEffect, float moveSpeed = 5) : AbstractEffect(timeBeforeEffect)
{
    protected override void Apply(float deltaTime)
    {
        var (sin, cos) = float.SinCos(float.DegreesToRadians(Object.Rotation));
        Object.Position += new Vector2(-sin, cos) * deltaTime * moveSpeed;
    }
}
