namespace Pellowdrift.Platform;

/// <summary>Sets boxes by a rule, whenever its object becomes active and at the end of every frame.</summary>
public abstract class LayoutGroup : Behaviour
{
    public abstract void Arrange();

    protected override void OnEnable() => Arrange();

    protected internal override void LateUpdate() => Arrange();
}
