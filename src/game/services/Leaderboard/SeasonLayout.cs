/*
 * Builds the window that announces a new season, with its row of prize slots. Build makes the
 * largest number of slots, NewSeasonPrise.MostSlots; SeasonPrizes then hands each one the prize,
 * and resizes the frame through PrizesBox to the columns in use. SeasonPrizes finds the frame, the
 * info label and the button by the names given here, so a name must change in both places.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class SeasonLayout
{
    /// <summary>
    /// The info label is built without text, because its wording includes the old level, which
    /// SeasonPrizes formats in just before it shows the window.
    /// </summary>
    public static SceneObject Build() =>
        Overlay(
            GameWindows.Season.Root,
            Group(
                "Panel",
                Box.Sized(1020, 1500),
                Motion.Showcase(Box.Top(0, 380, 0, 0), 900, Picture(Box.Sized(340, 340), "UI/trophy")),
                Ribbon(Box.Top(0, 0, 940, 180), "WindowNewSeasonUILabelText", 68, Txt.SeasonTitle260),
                Label(
                    "WindowNewSeasonUIGratzText",
                    Box.TopStrip(590, 120, 20),
                    Styles.Heading with { Size = 96, Color = Styles.Honey },
                    Txt.SeasonCongratulations259),
                Label("WindowNewSeasonUIInfo", Box.TopStrip(720, 190, 70), Styles.BodyOnDark.Sized(46)),
                Grid("WindowNewSeasonUIPrizesFrame", PrizesBox(NewSeasonPrise.MostSlots), NewSeasonPrise.MostSlots, rows: 1)
                    .Containing(Enumerable.Range(0, NewSeasonPrise.MostSlots).Select(Slot)),
                TextButton("WindowNewSeasonUIText", Box.Bottom(0, 60, 480, 130), Green, "", Txt.SeasonContinue262)),
            shade: 0.97f).FollowsPlanet();

    /// <summary>As wide as its slots, so that fewer of them stay in the middle.</summary>
    public static Box PrizesBox(int slots) => Box.Top(0, 950, slots * 252, 290);

    /// <summary>
    /// Slot 0 shows the hard currency and slot j the chest of rank j - 1, so slot 3 shows rank 2.
    /// Math.Max lends slot 0 the frame of slot 1. The delays run 0.3, 0.48, 0.66 and so on, which
    /// makes the slots pop in one after another.
    /// </summary>
    private static SceneObject Slot(int j) =>
        Group(
            "",
            Box.Fill,
            Picture(
                "Frame",
                Box.Top(0, 0, 236, 236),
                PrizeLook.FrameOf(Math.Max(j, 1)),
                Picture("Prize", Box.Inset(30), j == 0 ? Theme.Earth.HardIcon : PrizeLook.ClosedChest(j - 1))),
            Pill("", Box.Bottom(0, 6, 176, 72), Theme.Earth, "Text", 50))
        .With(Motion.PopIn(delay: 0.3f + 0.18f * j), new NewSeasonPrizeController(j));
}

public static partial class GameWindows
{
    public static GameWindow Season { get; } = GameWindow.Unbidden("WindowNewSeasonUI", SeasonLayout.Build, [], ["WindowNewSeasonUIText"]);
}
