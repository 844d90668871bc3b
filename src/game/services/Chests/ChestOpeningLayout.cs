/*
 * Builds the scene in which a chest is opened, and the two clips that move it. ChestOpening fills
 * in the pictures and texts, starts a clip by its name and waits a fixed time for it. The clips
 * reach their targets by object name, so a name changed in the stage must change in the clips too.
 * The opening clip raises an event in mid-play, at which ChestAnimController swaps the shut chest
 * for the open one and lights the stage.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class ChestOpeningLayout
{
    /// <summary>
    /// The last key of this clip is at 0.45 + 0.45 = 0.9 seconds. ChestOpening waits 1.65 seconds
    /// for each prize, which leaves about 0.75 to read it; a longer clip would need a longer wait.
    /// </summary>
    public const string OpenClip = "ChestOpenning";
    public const string ShutClip = "ChestShut";
    /// <summary>
    /// Joins the clip to ChestAnimController, which listens for this name on the stage's animator.
    /// If the two differed, the chest would shake but its lid would stay shut.
    /// </summary>
    public const string BurstEvent = "SetChest";
    public const string ChestImg = "WindowChestOppeningChestImg";

    private const float ChestY = -400;
    /// <summary>
    /// The clip's Y values are offsets from the place of rest. Light and prize begin at ChestY -
    /// PrizeY = -700, which puts them at 300 - 700 = -400, on the chest, and they rise to offset 0.
    /// </summary>
    private const float PrizeY = 300;

    /// <summary>Seconds of shaking before the lid gives.</summary>
    private const float Burst = 0.45f;

    /// <summary>
    /// The animator and its controller share the stage object, because the controller looks up the
    /// animator on its own object. The card piece stands beside the stage, since ChestOpening
    /// switches the stage off while a piece flies.
    /// </summary>
    public static SceneObject Build() =>
        Overlay(
            GameWindows.ChestOpening.Root,
            Group(
                "Panel",
                Box.Sized(1000, 1600),
                Stage().With(new Animator(Open(), Shut()), new ChestAnimController()),
                CardPieceLayout.Build(),
                Ribbon(Box.Top(0, 0, 1000, 180), "ChestTxt", 62)),
            shade: 0.84f);

    /// <summary>
    /// Pictures given as null and the empty prize label are set by ChestAnimController and
    /// ChestOpening before a clip plays.
    /// </summary>
    private static SceneObject Stage() =>
        Group(
            "ChestStage",
            Box.Point,
            Group("ChestBright", Box.Center(0, PrizeY, 0, 0), Motion.Rays(Box.Sized(1100, 1100), 10))
                .With(Motion.PopIn(0.3f)),
            Picture(ChestImg, Box.Center(0, ChestY, 620, 620), null),
            Group(
                "ChestParticleSystem",
                Box.Center(0, ChestY + 40, 0, 0),
                Picture(Box.Sized(400, 400), "Effects/ring").With(Animator.Playing(new AnimationClip("Wave")
                    .Animate("", Channel.Scale, (0, 0.6f), (0.35f, 2.6f, Ease.Out))
                    .Animate("", Channel.Alpha, (0, 1), (0.35f, 0)))),
                Motion.Burst("", "Effects/star", 14, 110, 640, 0.9f),
                Motion.Sparkles(8, 90, 420, 1.2f)),
            Group(
                "PrizeFrame",
                Box.Center(0, PrizeY, 0, 0),
                Picture("PrizeBack", Box.Sized(400, 400), null, Picture("PrizeImg", Box.Inset(52), null)),
                Label("PrizeText", Box.Center(0, -280, 980, 110), Styles.Heading.Sized(80))));

    /// <summary>The chest shakes ever harder, crouches and bursts, and the prize rises out of it.</summary>
    private static AnimationClip Open() =>
        new AnimationClip(OpenClip)
            .Animate(ChestImg, Channel.Rotation, (0, 0), (0.07f, 3), (0.15f, -5), (0.23f, 7), (0.31f, -9), (0.39f, 9), (Burst, 0))
            .Animate(ChestImg, Channel.ScaleX, (0, 1), (Burst, 1.14f, Ease.In), (Burst + 0.08f, 0.92f), (Burst + 0.35f, 1, Ease.OutBack))
            .Animate(ChestImg, Channel.ScaleY, (0, 1), (Burst, 0.84f, Ease.In), (Burst + 0.08f, 1.18f), (Burst + 0.35f, 1, Ease.OutBack))
            .Animate(ChestImg, Channel.Y, (0, 0), (Burst, -44, Ease.In), (Burst + 0.08f, 60), (Burst + 0.35f, 0, Ease.OutBack))
            .Animate("ChestBright", Channel.Y, (Burst, ChestY - PrizeY), (Burst + 0.4f, 0, Ease.Out))
            .Animate("PrizeFrame", Channel.Y, (Burst, ChestY - PrizeY), (Burst + 0.4f, 0, Ease.Out))
            .Animate("PrizeFrame", Channel.Scale, (Burst, 0), (Burst + 0.45f, 1, Ease.OutBack))
            .Animate("PrizeText", Channel.Alpha, (Burst + 0.15f, 0), (Burst + 0.3f, 1))
            .AddEvent(Burst, BurstEvent);

    /// <summary>
    /// Carries no event, so the chest stays shut: it only springs back from a squashed shape in 0.3
    /// seconds.
    /// </summary>
    private static AnimationClip Shut() =>
        new AnimationClip(ShutClip)
            .Animate(ChestImg, Channel.ScaleX, (0, 1.12f), (0.3f, 1, Ease.OutBack))
            .Animate(ChestImg, Channel.ScaleY, (0, 0.86f), (0.3f, 1, Ease.OutBack));
}

public static partial class GameWindows
{
    /// <summary>
    /// Build is handed over uncalled because it reads this property's Root, which is not there
    /// until the initialiser has finished.
    /// </summary>
    public static GameWindow ChestOpening { get; } = new("WindowChestOppening", ChestOpeningLayout.Build, [], []);
}
