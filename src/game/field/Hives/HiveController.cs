/*
 * Builds the pooled hive object and runs its behaviour. ReSprite sets the kind, goes to the idle
 * clip and starts a timer for the next wobble; the event at the wobble's end calls ReSprite again,
 * which keeps the cycle going. A press is passed on to Hives, which decides whether the hive may
 * open.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

/// <summary>One hive on the field. It wobbles now and then, and opens when a press on it ends.</summary>
public sealed class HiveController : Component, IPointerTarget
{
    public const int Common = 0;
    public const int Gold = 1;

    private TimedTask? nextWobble;

    /// <summary><see cref="Common"/> or <see cref="Gold"/>.</summary>
    public int ID { get; private set; }

    public bool IsGold => ID == Gold;

    private GameController GC => GameController.GC(Scene);
    private Image SR => Object.Find<Image>("Picture");
    private Animator HiveAnimator => Object.Get<Animator>();

    public static SceneObject PoolAddHivePrafab()
    {
        var look = Group(
            "",
            Box.Point,
            FieldLayout.Shadow("", -0.46f, 1.05f),
            Motion.Rays("Shine", Box.Sized(1.8f, 1.8f), 9),
            Picture("Picture", Box.Sized(1, 1), null));
        var hive = Group("FieldHive", Box.Point, look.With(Motion.PopIn(0.28f)));
        hive.Tag = Tags.Hive;
        return hive.With(
            new BoxCollider(new Vector2(1.05f)),
            new Animator(Idle("IdleCommonHive"), Idle("IdleGoldHive"), Wobble("HiveAnim", 7), Wobble("GoldHiveAnim", 11)),
            new HiveController());
    }

    public void ReSprite(int id)
    {
        ID = id;
        SR.Sprite = GC.Sprites.HivesSprites[id];
        Object.Find("Shine").Active = IsGold;
        HiveAnimator.Play(IsGold ? "IdleGoldHive" : "IdleCommonHive");

        // A hive taken from the pool again may still have a timer from before; without this stop,
        // two would run at once.
        nextWobble?.Stop();
        float delay = Scene.Device.Random.Range(2.5f, 5.5f);
        nextWobble = Object.StartTask(Orvik.IETimer(() => HiveAnimator.Play(IsGold ? "GoldHiveAnim" : "HiveAnim"), delay));
    }

    public void OnPointerUp(bool over)
    {
        // Hives overlap, so the press may end on a neighbour.
        var hit = Scene.MainCamera.Raycast(Scene.Input.Position);
        // The hive that was pressed opens, even if the ray finds its neighbour. A release away
        // from any hive does nothing.
        if (over || hit?.Tag == Tags.Hive)
            GC.Hives.Open(this);
    }

    protected override void OnCreate() => HiveAnimator.On(nameof(AnimationPlay), AnimationPlay);

    /// <summary>
    /// The single keys at time 0 set the picture upright and at full height, which clears whatever
    /// a wobble cut short has left behind.
    /// </summary>
    private static AnimationClip Idle(string name) => new AnimationClip(name)
        .Animate("Picture", Channel.Rotation, (0, 0))
        .Animate("Picture", Channel.ScaleY, (0, 1));

    /// <summary>
    /// Swings to the tilt, back past the middle, then half as far, and rests: for 7 the turns are
    /// 7, -7, 3.5 and 0. The event must stay at the end, since it is what starts the next cycle.
    /// </summary>
    private static AnimationClip Wobble(string name, float tilt) => new AnimationClip(name)
        .Animate("Picture", Channel.Rotation, (0, 0), (0.1f, tilt), (0.25f, -tilt, Ease.InOut), (0.4f, tilt / 2, Ease.InOut), (0.55f, 0))
        .Animate("Picture", Channel.ScaleY, (0, 1), (0.15f, 1.1f, Ease.Out), (0.55f, 1, Ease.InOut))
        .AddEvent(0.55f, nameof(AnimationPlay));

    private void AnimationPlay() => ReSprite(ID);
}
