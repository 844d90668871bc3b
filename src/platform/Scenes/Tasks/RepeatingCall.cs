namespace Pellowdrift.Platform;

/// <summary>Runs an action at a steady interval for as long as its object is active. Unlike a timed task it outlives a failure.</summary>
public sealed class RepeatingCall(Action action, float interval) : Behaviour
{
    private float elapsed;

    protected internal override void Update(float deltaTime)
    {
        elapsed += deltaTime;
        if (elapsed < interval)
            return;

        elapsed %= interval;
        action();
    }
}
