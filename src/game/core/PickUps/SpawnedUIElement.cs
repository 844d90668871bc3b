/*
 * Shows one credited amount as an icon and a number floating up from the pick-up. PickUps takes a
 * label from its pool and calls Recreate, which places it and starts the clip built in OnCreate;
 * the clip's event at one second runs EndAnim, which switches the object off.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

/// <summary>One floating label: it rises and fades for a second, then returns to its pool.</summary>
public sealed class SpawnedUIElement(Text cacheText, Image cacheImage) : Component
{
    private const string Flight = "test";

    private Text CacheText { get; } = cacheText;
    private Image CacheImage { get; } = cacheImage;
    private Animator Anim => Object.Get<Animator>();

    /// <summary>How far the label rises in its second.</summary>
    private float AnimSpeed => Scene.ScreenSize.Y / 9;

    public static SceneObject PoolAddHoneyPrafab()
    {
        var icon = Picture("Image", Box.Center(-46, 0, 68, 68), null);
        var text = Label("Text", Box.Center(200, 0, 416, 60), Styles.Heading.Sized(42).Left());
        return Group("Label", Box.Point, Group("Frame", Box.Point, icon, text))
            .With(new Animator(), new SpawnedUIElement(text.Get<Text>(), icon.Get<Image>()));
    }

    /// <param name="pos">From the middle of the screen.</param>
    public void Recreate(string number, Sprite img, Vector2 pos)
    {
        Object.Position = pos;
        Anim.Play(Flight);
        CacheText.Value = number;
        CacheImage.Sprite = img;
    }

    /// <summary>
    /// Ends a label in flight under the same condition that keeps PickUps from spawning new ones.
    /// </summary>
    public void ReactChanges()
    {
        if (GameController.GC(Scene).Flags.CheckState(0))
            EndAnim();
    }

    protected override void OnCreate()
    {
        Anim.On(nameof(EndAnim), EndAnim);
        // The clip moves the inner Frame, since Recreate sets the position of the object around
        // it. AnimSpeed is read once, here: a screen 1800 high gives a rise of 200.
        Anim.AddClip(new AnimationClip(Flight)
            .Animate("Frame", Channel.Y, (0, 0), (1, AnimSpeed))
            .Animate("Frame", Channel.Alpha, (0, 1), (1, 0))
            .AddEvent(1, nameof(EndAnim)));
    }

    private void EndAnim() => Object.Active = false;
}
