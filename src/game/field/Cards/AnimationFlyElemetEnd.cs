namespace Pellowdrift.Game;

/// <summary>Flies a card's piece to its cell, swelling on the way, and tells when it has settled.</summary>
internal sealed class AnimationFlyElemetEnd : Component
{
    private const string Landed = "VisualCardsRefresh";

    public void Fly(Vector2 start, Vector2 end, Action landed)
    {
        var animator = Object.Get<Animator>();
        animator.On(Landed, landed);
        animator.Play(new AnimationClip("test")
            .Move("", (0, start), (0.37f, end))
            .Animate("", Channel.Scale, (0, 1), (0.37f, 3), (0.42f, 3), (0.5f, 1))
            .AddEvent(0.5f, Landed));
    }
}
