/*
 * Lays out two hidden tutorial hints that share one hand picture. `Pointer` loops its own tap,
 * while `DragHint` passes the hand's image to a controller. The tapping finger also turns
 * according to where its tip lies on screen.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class TutorialLayout
{
    // Puts the fingertip on the parent's middle.
    private static Box Hand => Box.Center(50, -100, 200, 240);

    public static SceneObject Pointer()
    {
        // The ring's alpha jumps from 0 to 1 between 0.29 and 0.3, so it appears just as the
        // finger is smallest.
        var tap = new AnimationClip("Tap") { Loop = true }
            .Animate("Finger", Channel.Scale, (0, 1), (0.3f, 0.82f, Ease.InOut), (0.9f, 1, Ease.InOut))
            .Animate("Ripple", Channel.Scale, (0.3f, 0.2f), (0.9f, 1.2f, Ease.Out))
            .Animate("Ripple", Channel.Alpha, (0.29f, 0), (0.3f, 1), (0.9f, 0, Ease.In));
        var pointer = Group(
            "HelpClick",
            Box.Point,
            Picture("Ripple", Box.Sized(220, 220), "Effects/ring"),
            Group("Finger", Box.Point, Picture(Hand, "UI/hand_point")).With(new KeepOnScreen()));
        return Group("HelpClickCanvas", Box.Fill, pointer).With(Animator.Playing(tap)).Hidden();
    }

    public static SceneObject DragHint()
    {
        var hand = Picture(Hand, "UI/hand_point");
        return Group("HClick2", Box.Point, hand).With(new Animator(), new HelpClick2Controller(hand.Get<Image>())).Hidden();
    }

    /// <summary>Turns the hand about its fingertip where it would stick out of the screen.</summary>
    private sealed class KeepOnScreen : LayoutGroup
    {
        private const float Reach = 230;

        public override void Arrange()
        {
            var tip = Object.ScreenPosition;
            // Low Y is tested first and wins in a corner: on a screen 1080 wide, (900, 100) gives
            // 125, while (900, 500) gives -65 because 900 exceeds 850.
            Object.Rotation = tip.Y < Reach ? 125 : tip.X > Scene.ScreenSize.X - Reach ? -65 : 0;
        }
    }
}
