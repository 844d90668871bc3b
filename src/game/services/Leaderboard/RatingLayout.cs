/*
 * Builds the leaderboard window from the shared people layout: an explanation, the well, and the
 * player's own row as footer. The list, spinner and error line are siblings in the well and start
 * hidden; Rating shows one by switching off its siblings, so anything added there is switched as
 * well. List rows and the own row come from the same Row method and differ in prefix, box and
 * card.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class RatingLayout
{
    public const string DefaultAvatar = "avatar";
    /// <summary>
    /// Keeps the own row's names apart from those of list rows: "Avatar" becomes "RatingAvatar",
    /// which Rating looks up by that full name, so a change here must be made there too.
    /// </summary>
    public const string OwnRowPrefix = "Rating";

    /// <summary>Dark, since the player's own row is written in yellow.</summary>
    public const string PlayerCard = "UI/card_player";

    public static SceneObject Build() =>
        PeopleLayout.Build(
            GameWindows.Leaderboard.Root,
            PeopleLayout.InfoCard("UI/trophy", "RatingInfo", Txt.RatingInfo203),
            PeopleLayout.Well(
                PeopleLayout.List("Scroll", "RaitingViewport", "RatingContent", ListRow).With(new RatingScrollController()),
                PeopleLayout.Spinner("LeaderboardLoading"),
                ErrorLine()),
            OwnRow(),
            Title(Theme.Earth, "WindowRatingNameLabel", Txt.RatingTitle202),
            CloseButton("WindowRatingClose"));

    /// <summary>
    /// Built without text, which Rating.ChangeErrorMessage writes before showing it.
    /// </summary>
    private static SceneObject ErrorLine() =>
        Label("LeaderboardErrorTxt", Box.Center(0, -150, 760, 220), Styles.Name.Sized(46))
            .Containing(Picture(Box.Top(0, -330, 320, 320), "UI/cloud", Picture(Box.BottomRight(0, 20, 120, 120), "UI/alert")))
            .With(Motion.PopIn())
            .Hidden();

    /// <summary>
    /// The card leaves 3 free above and below within its group, so neighbouring cards stand 6
    /// apart.
    /// </summary>
    private static SceneObject ListRow() => Group("", Box.Fill, Row("", Box.Inset(0, 3, 0, 3), Theme.Earth.Card));

    private static SceneObject OwnRow() =>
        Row(OwnRowPrefix, PeopleLayout.Footer, PlayerCard).Containing(
            PriceButton("RatingFBLogin", Box.BottomRight(22, 18, 310, 96), Green, "", "UI/friends", "RatingFbButtonText", Txt.LogIn238));

    /// <summary>
    /// RatingItemCache finds these parts by prefix and name, so the two must agree. The "?", the
    /// first flag and the empty crown stand until its Show writes an entry.
    /// </summary>
    private static SceneObject Row(string prefix, Box box, string card)
    {
        var colour = RatingScrollController.PlayerColor;
        return Picture(
            prefix + "MainImg",
            box,
            card,
            Picture(
                prefix + "Flag",
                Box.Left(22, 2, 124, 162),
                "Flag_1",
                Label(prefix + "Position", Box.Center(0, 2, 88, 80), Styles.Heading with { Size = 62, Color = colour, Plain = true }, "?")),
            PeopleLayout.Avatar(prefix, Box.Left(164, 0, 156, 156), DefaultAvatar)
                .Containing(Picture(prefix + "Crone", Box.TopRight(-26, -24, 84, 70), null).Tilted(-22)),
            PeopleLayout.NameAndLevel(prefix, left: 356, colour));
    }

    private static SceneObject Tilted(this SceneObject target, float degrees)
    {
        target.Rotation = degrees;
        return target;
    }
}

public static partial class GameWindows
{
    /// <summary>
    /// Build is handed over uncalled because it reads Leaderboard.Root, which exists only once this
    /// property is set.
    /// </summary>
    public static GameWindow Leaderboard { get; } = GameWindow.Ordinary("WindowRating", RatingLayout.Build, ["RatingImg"], ["WindowRatingClose"]);
}
