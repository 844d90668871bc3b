/*
 * Loops a clip that carries the hand from one point to another. Tutorial.ShowMergeHint calls Play
 * with the canvas positions of two bees, and the clip's events swap the sprite through the
 * handlers registered under the same names.
 */
namespace Pellowdrift.Game;

/// <summary>The hand that shows, over and over, how one bee is dragged onto another.</summary>
public sealed class HelpClick2Controller(Image hand) : Component
{
    private Sprite HelpHoldingSprite => Scene.Device.Resources.Sprite("Bees/UI/hand_point");
    private Sprite HelpMovingSprite => Scene.Device.Resources.Sprite("Bees/UI/hand_hold");

    public void Play(Vector2 from, Vector2 to)
    {
        var animator = Object.Get<Animator>();
        animator.On(nameof(SetHelpClick2Moving), SetHelpClick2Moving);
        animator.On(nameof(SetHelpClick2Holding), SetHelpClick2Holding);
        // The hand travels from 0.1 to 0.9, turns to hand_point at 1, and has faded out by 1.5.
        animator.Play(new AnimationClip("test") { Loop = true }
            .Move("", (0.1f, from), (0.9f, to), Ease.InOut)
            .Animate("", Channel.Alpha, (0, 0), (0.1f, 1), (1.3f, 1), (1.5f, 0))
            .AddEvent(0.1f, nameof(SetHelpClick2Moving))
            .AddEvent(1, nameof(SetHelpClick2Holding)));
    }

    private void SetHelpClick2Moving() => hand.Sprite = HelpMovingSprite;

    private void SetHelpClick2Holding() => hand.Sprite = HelpHoldingSprite;
}
