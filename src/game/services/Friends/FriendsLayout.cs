/*
 * Builds the friends window from the pieces of PeopleLayout: an information card, a well for the
 * list, and a footer with the income bonus. The well holds the list, a spinner, a note for an
 * empty list and a login panel, and Friends switches them according to the login and the answer to
 * its request. Friends and FriendItemCache find the objects by name, so a renamed one must be
 * renamed there too.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class FriendsLayout
{
    /// <summary>
    /// The picture each row's avatar is built with.
    /// </summary>
    public const string DefaultAvatar = "avatar_clear";

    /// <summary>
    /// The four parts of the well share one space. Logged out, only the login panel shows; logged
    /// in, the spinner shows until the friends are known, then the list, with the empty note under
    /// it if the request succeeded and named nobody.
    /// </summary>
    public static SceneObject Build() =>
        PeopleLayout.Build(
            GameWindows.Friends.Root,
            PeopleLayout.InfoCard("cy_0", "FriendWindowInfo", Txt.FriendsInfo239),
            PeopleLayout.Well(
                PeopleLayout.List("FriendsScrollView", "FriendsViewport", "FriendsContent", Row).With(new FriendsScrollController()),
                PeopleLayout.Spinner("FriendsLoading"),
                NoFriends(),
                LoginInset()),
            Bonus(),
            Title(Theme.Earth, "FrientsTopTxt", Txt.FriendsTitle235),
            CloseButton("FriendsClose"));

    /// <summary>
    /// One template serves both uses of a row: "Friend" and "Invitation" fill the same space, and
    /// only one is meant to be seen at a time. "MainImg" has no picture of its own yet, as the
    /// ground is set when the row is filled.
    /// </summary>
    private static SceneObject Row() =>
        Group(
            "",
            Box.Fill,
            Picture(
                "MainImg",
                Box.Inset(0, 3, 0, 3),
                null,
                Group("Friend", Box.Fill, PeopleLayout.Avatar("", Box.Left(20, 3, 136, 136), DefaultAvatar))
                    .Containing(PeopleLayout.NameAndLevel("", left: 180, Styles.Outline)),
                Group(
                    "Invitation",
                    Box.Fill,
                    Picture(Box.Left(20, 3, 136, 136), "UI/friends"),
                    Label("InvitationName", Box.Inset(180, 20, 340, 26), Styles.Name.Sized(48).Left(), Phrase.InviteFriends),
                    TextButton("Button", Box.Right(24, 2, 300, 108), Green, "GameObjectText", Txt.FriendsInvite240))));

    /// <summary>Below the invitation, while it is the only row.</summary>
    private static SceneObject NoFriends() =>
        Group(
            "FriendsNone",
            Box.Inset(60, 260, 60, 40),
            Picture(Box.Top(0, 0, 200, 200), Theme.Earth.Disc, Picture(Box.Inset(36), "UI/friends")),
            Label("FriendsNoneText", Box.Inset(0, 230, 0, 0), Styles.Name.Sized(44) with { FromTop = true }, Phrase.NoFriendsYet)).Hidden();

    /// <summary>
    /// Friends shows this only while nobody is logged in, and binds its button to the login.
    /// </summary>
    private static SceneObject LoginInset() =>
        Group(
            "FriendInsetLogin",
            Box.Fill,
            Picture(Box.Top(0, 56, 380, 380), Theme.Earth.Disc, Picture(Box.Inset(52), "UI/friends").With(Motion.Bob(6, 2.4f))),
            Label("FBLoginInfoTxt", Box.TopStrip(460, 190, 80), Styles.Name.Sized(48), Txt.FriendsLoginInfo236),
            TextButton("FriendsLoginFB", Box.Bottom(0, 76, 480, 136), Green, "FaceBookFriendsLoginTxt", Txt.LogIn238));

    /// <summary>
    /// Both numbers start empty and are written by Friends.ShowBonus: 3 friends give "3" on the
    /// left and 3 * 5 = 15% on the right. The first is aligned right and the second left, so they
    /// stay close together however many digits they have.
    /// </summary>
    private static SceneObject Bonus()
    {
        // The colon is added when the text is looked up, so it follows the heading in whichever
        // language is used.
        var heading = new Wording(texts => texts[Txt.FriendsIncome241] + ":");
        return Picture(
            PeopleLayout.Footer,
            Theme.Earth.Card,
            Label("FriendsIncomeInfoTxt", Box.TopStrip(18, 64, 40), Styles.Name.Sized(46), heading),
            Picture(
                Box.Bottom(20, 32, 600, 96),
                Theme.Earth.Pill,
                Picture(Box.Left(-50, 2, 120, 120), "UI/friends"),
                Label("FriendsCountTxt", Box.Left(70, 0, 110, 80), Styles.Heading with { Size = 58, Align = TextAlign.Right }),
                Label("FriendsBonusSumTxt", Box.Inset(196, 0, 24, 0), Styles.Heading.Sized(58).Left())));
    }
}

public static partial class GameWindows
{
    /// <summary>
    /// The button names match those bound in Friends.InitFacebookFriendsWindow.
    /// </summary>
    public static GameWindow Friends { get; } = GameWindow.Ordinary("WindowFriends", FriendsLayout.Build, ["UIFriends"], ["FriendsClose"]);
}
