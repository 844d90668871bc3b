namespace Pellowdrift.Kit;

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
