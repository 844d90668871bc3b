/*
 * Runs its action, if one is set, whenever the object is enabled.
 */
namespace Pellowdrift.Kit;

public sealed class OnEnableClass : Component
{
    public Action? Method { get; set; }

    protected override void OnEnable() => Method?.Invoke();
}
