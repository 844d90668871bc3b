namespace Pellowdrift.Kit;

/// <summary>Deactivates its object a quarter of a second after it has become active.</summary>
public sealed class AnimationEnd : Component
{
    protected override void OnEnable() => Object.StartTask(Orvik.IETimer(() => Object.Active = false, 0.25f));
}
