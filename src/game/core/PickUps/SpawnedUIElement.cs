using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

/// <summary>One floating label: it rises and fades for a second, then returns to its pool.</summary>
public sealed class SpawnedUIElement(Text cacheText, Image cacheImage) : Component
{
    private const string Flight = "test";

    public static SceneObject Template()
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
        Object.Get<Animator>().Play(Flight);
        cacheText.Value = number;
        cacheImage.Sprite = img;
    }

    public void ReactChanges()
    {
        if (GameController.GC(Scene).Flags.CheckState(0))
            EndAnim();
    }

    protected override void OnCreate()
    {
        float animSpeed = Scene.ScreenSize.Y / 9;
        var animator = Object.Get<Animator>();
        animator.On(nameof(EndAnim), EndAnim);
        animator.AddClip(new AnimationClip(Flight)
            .Animate("Frame", Channel.Y, (0, 0), (1, animSpeed))
            .Animate("Frame", Channel.Alpha, (0, 1), (1, 0))
            .AddEvent(1, nameof(EndAnim)));
    }

    private void EndAnim() => Object.Active = false;
}
