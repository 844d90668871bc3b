namespace Pellowdrift.Kit;

/// <summary>Deactivates its object once the animator, an earlier component of it, has left the state it began in.</summary>
public sealed class AnimationAnimEnd : Behaviour
{
    private string? name;

    private Animator Anim => Object.Get<Animator>();

    protected override void OnEnable() => name = Anim.State;

    protected override void Update(float deltaTime)
    {
        if (name == null || Anim.State != name)
            Object.Active = false;
    }
}
