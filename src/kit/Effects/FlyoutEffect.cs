namespace Pellowdrift.Kit;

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
