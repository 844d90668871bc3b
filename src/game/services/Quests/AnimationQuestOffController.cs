namespace Pellowdrift.Game;

/// <summary>Ends a prize label's flight when its clip says so: the label returns to its pool, and the prize lands.</summary>
internal sealed class AnimationQuestOffController : Component
{
    public const string EndEvent = nameof(EndAnim);

    /// <summary>What the landing does.</summary>
    public Action? Method { get; set; }

    protected override void OnCreate() => Object.Get<Animator>().On(EndEvent, EndAnim);

    private void EndAnim()
    {
        Object.Active = false;
        Method?.Invoke();
    }
}
