namespace Pellowdrift.Game;

/// <summary>On the level-up board: lets a press hurry it along, and ends the level-up when it has played.</summary>
public sealed class AnimationFaster : Component
{
    private Animator Anim => Object.Get<Animator>();

    public void SwitchSpeed(float speed) => Anim.Speed = speed;

    /// <summary>The event at the end of the board's clip.</summary>
    internal void OffAnim() => GameController.GC(Scene).Experience.LevelUpAnimEnd();

    protected override void OnCreate() => Anim.On(nameof(OffAnim), OffAnim);
}
