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
