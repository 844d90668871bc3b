/*
 * Lays out the queen's offer: her picture, the three goods, the countdown and the button that
 * takes them. QueenBundles finds the goods' texts and images, the timer and the buttons by the
 * names given here, so a name has to change in both places. The goods are named by line, but
 * placed by their number in the set.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class BundleLayout
{
    private const float LineHeight = 176;
    /// <summary>
    /// The height of 176 and a gap of 12 make 188, so the three lines in Goods take 564.
    /// </summary>
    private const float LineStep = LineHeight + 12;

    public static SceneObject Build() =>
        Window(
            GameWindows.Bundle.Root,
            Theme.Earth,
            Box.Center(0, -20, 1020, 1520),
            Group("QueenSalesFrame", WindowContent, Queen(), Goods(), Timer(), TakeButton()),
            Title(Theme.Earth, "WindowQueensSalesName", Txt.BundleTitle155),
            CloseButton("QueensGoodsClose"),
            Group("", Box.Top(0, 300, 0, 0), Motion.Cheer("QueensGoodsCheer", "cy_1", 110, 620)));

    private static SceneObject Queen() =>
        Picture(
            Box.TopStrip(0, 500),
            "UI/throne_room",
            Motion.Rays(Box.Center(0, 10, 470, 470), 20),
            Motion.Sparkles(8, 56, 240, 1.8f),
            Picture(Box.Center(0, 34, 400, 380), "Mob_19").With(Motion.Bob(8, 2.4f)),
            Ribbon(Box.Bottom(0, -64, 900, 150), "QueensGoodsBonusInfo", 52, Txt.BundleBonus157));

    private static SceneObject Goods() =>
        Group("QueensGoodsInfoBack", Box.TopStrip(568, BundleTable.GoodsPerSet * LineStep))
            .Containing(Enumerable.Range(0, BundleTable.GoodsPerSet).Select(Line));

    /// <summary>Placed by the number of its good, so that the lines read 1, 2, 3.</summary>
    private static SceneObject Line(int line) =>
        Picture(
            Box.TopStrip(BundleTable.GoodOnLine(line) * LineStep, LineHeight),
            Theme.Earth.Card,
            Picture($"QueensGood{line + 1}", Box.Left(24, 0, 148, 148), Theme.Earth.Disc, Picture("Image", Box.Inset(8), null)),
            Label($"Text{line}", Box.Inset(200, 24, 30, 86), Styles.Name.Sized(48).Left()),
            Label($"Info{line}", Box.Inset(200, 90, 30, 28), Styles.Body.Left()));

    /// <summary>
    /// The pill carries the name under which QueensSalesUpdateTimeUI finds the text for the time
    /// left.
    /// </summary>
    private static SceneObject Timer() =>
        Group(
            "",
            Box.Bottom(0, 156, 900, 84),
            Label("QueensGoodsTimerInfo", Box.Inset(0, 0, 486, 0), Styles.Name with { Align = TextAlign.Right }, Txt.BundleEndsIn156),
            IconPill(Box.Right(124, 0, 300, 84), Theme.Earth, "UI/hourglass", "QueensGoodsTimerTime", Styles.Heading.Left()));

    private static SceneObject TakeButton() =>
        Group(
            "",
            Box.Bottom(0, 6, 560, 134),
            Button("QueensGoodsButtonBuy", Box.Fill, Green, Caption("QueensGoodsButtonBuyText", Txt.BundleTake158, 56)))
        .With(Motion.Pulse(1.03f, 1.4f));
}

public static partial class GameWindows
{
    /// <summary>
    /// The flag is the state that QueensSalesWindowsChangeStatusCheck sets.
    /// </summary>
    public static GameWindow Bundle { get; } = GameWindow.Unbidden("WindowQueensSales", BundleLayout.Build, ["SuperSalesButton"], ["QueensGoodsClose"]) with { Flag = State.QueenSalesWindowActive };
}
