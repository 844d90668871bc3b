/*
 * Makes the flying prize labels and runs their flights. PrizeFlights takes a label from the pool,
 * calls Resprite and then QuestAnimationPlay. The clip ends with an event on which
 * AnimationQuestOffController hides the label and runs the landing action, and that action credits
 * the share.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

/// <summary>One flying prize label: it crosses the screen in a straight line, then returns to its pool.</summary>
internal sealed class QuestPriseController(Text text, Image image) : Component
{
    private const float Seconds = 1;

    private SceneObject QuestCanvasRect => Object.Parent!;

    public static SceneObject PriseObject()
    {
        var icon = Picture("Image", Box.Sized(104, 104), null);
        var label = Label("Text", Box.Center(140, 0, 180, 64), Styles.Heading.Sized(48).Left());
        return Group("PriseObject", Box.Point, Picture(Box.Sized(190, 190), "Effects/glow"), icon, label)
            .With(new Animator(), new AnimationQuestOffController(), new QuestPriseController(label.Get<Text>(), icon.Get<Image>()));
    }

    public void Resprite(string str, Sprite spr) => (text.Value, image.Sprite) = (str, spr);

    /// <summary>Flies between two points of the screen.</summary>
    public void QuestAnimationPlay(Vector2 from, Vector2 to, Action landed)
    {
        // Set before the clip starts, and on every flight, because a pooled label still carries
        // the action of its last one.
        Object.Get<AnimationQuestOffController>().Method = landed;
        // Both ends are converted to the parent's space, in which the label moves. The event
        // shares its time with the last keys, so the prize lands as the label arrives.
        Object.Get<Animator>().Play(new AnimationClip("test")
            .Move("", (0, QuestCanvasRect.ScreenToLocal(from)), (Seconds, QuestCanvasRect.ScreenToLocal(to)))
            .Animate("", Channel.Scale, (0, 0.5f), (0.2f, 1.1f, Ease.OutBack), (0.8f, 1), (Seconds, 0.6f, Ease.In))
            .AddEvent(Seconds, AnimationQuestOffController.EndEvent));
    }
}
