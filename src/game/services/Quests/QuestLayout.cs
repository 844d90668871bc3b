/*
 * Builds the quest window, and the alarm and the prize show that appear outside it. The window
 * stacks the quest slots above a card with the row of points. Alarm and MegaPrize are built hidden
 * with a clip attached, and play when QuestBoard or MegaQuest sets them active. Those classes
 * reach the parts by name, so the names here and there must agree.
 */
using static Pellowdrift.Game.QuestRules;
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class QuestLayout
{
    /// <summary>
    /// The slots come from the same PickedQuestsCountConst range from which QuestBoard makes its
    /// views, so changing the constant changes both together.
    /// </summary>
    public static SceneObject Build() =>
        Window(
            GameWindows.Quests.Root,
            Theme.Earth,
            TallWindow,
            Group("", WindowContent, Mega()).Containing(Enumerable.Range(0, PickedQuestsCountConst).Select(QuestSlotLayout.Build)),
            Title(Theme.Earth, "WQName", Txt.QuestsTitle208),
            CloseButton("WQClose"));

    /// <summary>What is shown above the windows and the top bar.</summary>
    public static SceneObject Effects() => Group("", Box.Fill, MegaPrize(), Group("QuestPrises", Box.Fill));

    /// <summary>
    /// The top inset reserves one Pitch for each slot, plus 4, so the card begins below the slots
    /// and shrinks when there are more of them.
    /// </summary>
    private static SceneObject Mega() =>
        Picture(
            "",
            Box.Inset(6, 4 + PickedQuestsCountConst * QuestSlotLayout.Pitch, 6, 6),
            Theme.Earth.Card,
            Label("WQMQLabel", Box.TopLeft(30, 28, 580, 76), Styles.Heading with { Size = 58, Color = Styles.Honey }),
            Group("", Box.Left(30, 18, 580, 80)).Containing(Enumerable.Range(0, MegaQuestsCount).Select(Point)),
            Label("", Box.BottomLeft(40, 28, 560, 110), Styles.Body.Sized(36), Phrase.MegaQuestHint),
            Motion.Rays("WQMegaRays", Box.Right(-14, 0, 350, 350), 10),
            Button("WQGetMega", Box.Right(22, 0, 278, 236), "Quests/button_of_chest"));

    /// <summary>
    /// Points are 80 wide and start 83 apart, so point 2 starts at 166. Seven end at 6 * 83 + 80 =
    /// 578, just inside the 580 of their row, and an eighth would not fit. The empty socket stays
    /// visible; MegaQuest switches only the inner picture, which pops in when its point is won.
    /// </summary>
    private static SceneObject Point(int i) =>
        Picture(Box.Left(i * 83, 0, 80, 80), "Quests/point_slot", Picture($"WQPoind{i}", Box.Fill, "Quests/point").With(Motion.PopIn()));

    /// <summary>Slides in below the quest button, and away again. It takes no presses.</summary>
    public static SceneObject Alarm() =>
        Picture(
            "QuestAlarmFrame",
            Box.TopLeft(16, 334, 560, 124),
            "UI/notice",
            Picture(Box.Left(16, 0, 100, 100), "QuestUIIcons/1").With(Motion.Pulse(1.12f, 0.6f)),
            Label("QuestAlarmText", Box.Inset(128, 10, 30, 10), Styles.Heading with { Color = Styles.Honey }, Txt.QuestReady221))
        .ShownFor(new AnimationClip("Alarm").Animate("", Channel.X, (0, -600), (0.35f, 0, Ease.OutBack), (2.6f, 0), (2.9f, -600, Ease.In)));

    /// <summary>
    /// Rank and count come from the constants that MegaQuest pays by, so the show matches the
    /// chests given. It fades in by 0.12, holds until 1.6 and is gone at 1.8.
    /// </summary>
    private static SceneObject MegaPrize() =>
        Group(
            "WQMegaPrize",
            Box.Fill,
            Shade(0.92f),
            Group(
                "",
                Box.Point,
                Motion.Rays(Box.Sized(1000, 1000), 12),
                Motion.Burst("", "Effects/star", 14, 96, 560, 1.2f),
                Picture(Box.Center(0, 30, 460, 460), PrizeLook.ClosedChest(MegaQuest.ChestRank)),
                Label("WQMegaPrizeCount", Box.Center(0, -260, 400, 150), Styles.Heading.Sized(130), $"+{MegaQuest.ChestCount}"),
                Label(
                    "",
                    Box.Center(0, -380, 900, 100),
                    Styles.Heading with { Size = 76, Color = Styles.Honey },
                    PrizeLook.ChestName(MegaQuest.ChestRank)))
            .With(Motion.PopIn(0.4f)))
        .With(new Shield())
        .ShownFor(new AnimationClip("MegaPrize").Animate("", Channel.Alpha, (0, 0), (0.12f, 1), (1.6f, 1), (1.8f, 0)));

    /// <summary>Once made active, the object plays the clip and hides again.</summary>
    private static SceneObject ShownFor(this SceneObject target, AnimationClip clip) =>
        target.With(Animator.Playing(clip), new AnimationAnimEnd()).Hidden();
}

public static partial class GameWindows
{
    /// <summary>
    /// The two names are the buttons to which QuestBoard binds Open and Close.
    /// </summary>
    public static GameWindow Quests { get; } = GameWindow.Ordinary("WindowQuests", QuestLayout.Build, ["UIQuests"], ["WQClose"]);
}
