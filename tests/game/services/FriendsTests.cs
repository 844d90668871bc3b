/*
 * Checks the link to the social network: login, the friends window, the leaderboard, the income
 * bonus and unlinking. Most tests plug a ScriptedSocialNetwork into the machine through Start; it
 * records calls, and its Override can replace single answers. The two-account test uses the
 * services that share a folder instead. Game and network are observed side by side, so a test can
 * tell what was asked for as well as what was shown.
 */
namespace Pellowdrift.Tests;

public class FriendsTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so changes made to this network do
    /// not reach another test.
    /// </summary>
    private readonly ScriptedSocialNetwork network = new() { Friends = [("1", "Ann"), ("2", "Ben"), ("3", "Cy")] };

    [Fact]
    public void TwoAccountsOnOneFolderMeetOnTheLeaderboardAndAsFriends()
    {
        using var folder = new TempFolder();
        using var ann = Player(1, "Ann Apiary", level: 30);
        // This account's name contains a step up in a path, and leaderboard and friends list must
        // cope with it.
        using var ben = Player(2, "../Ben", level: 20);
        // Read before the login, as the base for the factor of 1.8 checked below.
        float income = ben.GC.Income.HoneyPS;
        // Ann goes first, so that she is already registered when Ben's windows are filled. The
        // leaderboard is opened a second time to list it after the login.
        foreach (var player in (GameDriver[])[ann, ben])
            player.Open("RatingImg", "RatingFBLogin", "WindowRatingClose", "RatingImg");

        Assert.False(ben.Shows("RatingFBLogin"));
        // The leaderboard shows a made-up name, while the friends window further down shows the
        // account's own.
        Assert.Equal(("Beekeeper_00001", "30"), (ben.TextOf("RatingContent/0/Name"), ben.TextOf("RatingContent/0/Level")));
        Assert.Equal("2", ben.TextOf("RatingPosition"));
        Assert.NotEqual("Bees/avatar", ben.PictureOf("RatingAvatar"));
        Assert.Equal(income * 1.8f, ben.GC.Income.HoneyPS, 0.01f);

        ben.Open("WindowRatingClose", "UIFriends");
        Assert.Equal(("Ann Apiary", "30"), (ben.TextOf("FriendsContent/1/Name"), ben.TextOf("FriendsContent/1/Level")));
        Assert.NotEqual("Bees/avatar_clear", ben.PictureOf("FriendsContent/1/Avatar"));

        // Ann logged in before Ben existed, so she learns of him only at her next start, where the
        // bonus for one friend becomes 1.05.
        ann.Restart();
        ann.Wait(1.1f);
        Assert.Equal(1.05f, ann.GC.Friends.FriendsBonus, 1e-5f);
        Assert.Equal("Ann", ann.Machine[SaveKeys.IrlName].Text);

        GameDriver Player(int seed, string account, int level) => GameDriver.Start(
            SaveGame.Early.AtLevel(level), new Machine(seed) { Settings = new() { Account = account, ServicesFolder = folder.Root } });
    }

    [Fact]
    public void LoggingInListsTheFriendsAndEachOpeningListsThemAnew()
    {
        using var game = Start();
        network.RefusesLogin = true;
        game.Open("UIFriends", "FriendsLoginFB");
        // A refused login must leave the invitation to log in on screen, without a list and
        // without the message about having no friends.
        Assert.Equal((true, false, false), (game.Shows("FriendInsetLogin"), game.Shows("FriendsScrollView"), game.Shows("FriendsNone")));

        network.RefusesLogin = false;
        game.Open("FriendsLoginFB");
        Assert.Contains("login public_profile,email,user_friends", network.Calls);
        Assert.Equal((false, false, false), (game.Shows("FriendInsetLogin"), game.Shows("FriendsLoading"), game.Shows("FriendsNone")));
        // Row 0 is the invitation to share, so three friends make four rows and friend N stands in
        // row N.
        Assert.Equal(4, game["FriendsViewport"].Get<RecyclingList>().Count);
        // The infinity sign stands in the level's place here, as no level was provided for this
        // friend.
        Assert.Equal(("Cy", "∞"), (game.TextOf("FriendsContent/3/Name"), game.TextOf("FriendsContent/3/Level")));
        Assert.Equal("3", game.TextOf("FriendsCountTxt"));
        Assert.Equal("\u0445 5% = <color=#F8DF09FF>15%</color>", game.TextOf("FriendsBonusSumTxt"));
        // Three friends at 5% each give 1.15.
        Assert.Equal(1.15f, game.GC.Income.EarthMultiplier, 1e-5f);

        network.Friends = [("4", "Dee")];
        game.Open("FriendsClose", "UIFriends");
        Assert.Equal(("Dee", "1"), (game.TextOf("FriendsContent/1/Name"), game.TextOf("FriendsCountTxt")));

        // With no friend, the window says how one appears.
        network.Friends = [];
        game.Open("FriendsClose", "UIFriends");
        Assert.Equal((1, true), (game["FriendsViewport"].Get<RecyclingList>().Count, game.Shows("FriendsNone")));
        Assert.Equal(game.GC.Texts[Phrase.NoFriendsYet], game.TextOf("FriendsNoneText"));

        // Nor does it say so when the friends could not be asked for.
        network.Friends = [("4", "Dee")];
        // Only the question for the friends fails; null lets the network answer everything else as
        // usual.
        network.Override = asked => asked == GraphPaths.Friends ? Task.FromResult(GraphReply.Failed("unreachable")) : null;
        game.Open("FriendsClose", "UIFriends");
        Assert.Equal((1, false), (game["FriendsViewport"].Get<RecyclingList>().Count, game.Shows("FriendsNone")));
    }

    [Fact]
    public void UnlinkingForgetsThePlayerAndTheBonus()
    {
        using var game = Start();
        game.Open("RatingImg", "RatingFBLogin", "WindowRatingClose");
        Assert.Equal(("100", "Mel"), Identity(game));

        Unlink(game);
        // Identity reads the saved values, so null means that they were removed from the save and
        // not merely hidden.
        Assert.Equal((null, null), Identity(game));
        Assert.Equal(1, game.GC.Friends.FriendsBonus);

        // The id arrives as a JSON number here and must be saved as the text "200".
        network.Override = Answering(GraphPaths.Me, """{"id":200,"first_name":"Noor"}""");
        game.Open("RatingImg", "RatingFBLogin");
        Assert.Equal(("200", "Noor"), Identity(game));
    }

    [Fact]
    public void AnswersThatArriveAfterTheUnlinkAreDropped()
    {
        var late = new TaskCompletionSource<GraphReply>();
        // Every question gets the same unfinished task, which holds back all answers until the
        // player has unlinked.
        network.Override = _ => late.Task;
        using var game = Start();
        game.Open("UIFriends", "FriendsLoginFB", "FriendsClose");
        Unlink(game);

        // One body serves both kinds of question: id and first_name answer the profile, data
        // answers the friends. Either would change the state if it were still accepted.
        late.SetResult(ScriptedSocialNetwork.Reply("""{"id":"1","first_name":"A","data":[{"id":"2","name":"B"}]}"""));
        game.Step(2);
        Assert.Equal((null, null), Identity(game));
        Assert.Equal(1, game.GC.Friends.FriendsBonus);
    }

    [Fact]
    public void ARunThatStartsLoggedInCatchesUpAndEveryResumeIsReported()
    {
        network.IsLoggedIn = true;
        using var game = Start();
        // A run that is already logged in refreshes and activates at once; profile and friends
        // follow within 1.1 seconds.
        Assert.Equal(["refresh", "activate"], network.Calls);
        Assert.True(network.AutoLogAppEvents);

        game.Wait(1.1f);
        Assert.Equal(("100", "Mel"), Identity(game));
        Assert.Equal(1.15f, game.GC.Friends.FriendsBonus, 1e-5f);

        network.Calls.Clear();
        // Coming back to the foreground reports one activation and asks for nothing else.
        game.Minimise(TimeSpan.FromSeconds(1));
        Assert.Equal(["activate"], network.Calls);
    }

    [Fact]
    public void PicturesAndLevelsAreAskedForTheRowsThatComeIntoView()
    {
        network.Friends = [.. Enumerable.Range(1, 3000).Select(i => ($"f{i}", $"Friend {i}"))];
        List<string> levelsAsked = [];
        // Notes the id in each level question, taken as everything after "fbid=", and answers 7;
        // other addresses get an empty body.
        var leaderboard = new ScriptedHttp(address =>
        {
            if (!address.Contains("getlevel"))
                return new("");

            levelsAsked.Add(address[(address.IndexOf("fbid=", StringComparison.Ordinal) + "fbid=".Length)..]);
            return new("7");
        });
        using var game = GameDriver.Start(
            SaveGame.Early, new Machine { Online = online => online with { Social = network, Http = leaderboard } });
        game.Open("UIFriends", "FriendsLoginFB");
        var list = game["FriendsViewport"].Get<RecyclingList>();

        // Both sides are sorted and compared as sequences, so a row that was asked for twice fails
        // just like one that was left out.
        Assert.Equal(Shown(), PicturesAsked());
        Assert.Equal(Shown(), levelsAsked.Order());
        Assert.Equal("7", game.TextOf("FriendsContent/2/Level"));

        // Shown is evaluated lazily from the current rows, so the ids have to be copied before
        // scrolling changes them.
        string[] before = [.. Shown()];
        game.Wheel(list.Object.ScreenRect.Center, notchesUp: -30);
        Assert.NotEmpty(Shown().Except(before));
        // The union proves two things: rows that stayed in view are not asked for again, and rows
        // that were merely jumped over are not asked for at all.
        Assert.Equal(before.Union(Shown()).Order(), PicturesAsked());
        Assert.Equal(before.Union(Shown()).Order(), levelsAsked.Order());

        // Friend N is in row N, after the invitation.
        IOrderedEnumerable<string> Shown() => list.Rows.Keys.Where(row => row > 0).Select(row => $"f{row}").Order();

        // Picks picture requests out of the recorded calls. Comparing with the complete path keeps
        // out other calls that happen to start with an f.
        IOrderedEnumerable<string> PicturesAsked() => network.Calls.Where(call => call.StartsWith('f') && call == GraphPaths.Picture(call.Split('/')[0]))
            .Select(call => call.Split('/')[0])
            .Order();
    }

    /// <summary>
    /// Expects the friends read up to the fault and no exception. In the last case the numeric id 1
    /// counts, the repeated "1" adds nothing, and "C" is not reached after the entry without an id.
    /// The escaped half of a surrogate pair is valid JSON syntax but no valid text.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("[1]", 0)]
    [InlineData("""{"data":7}""", 0)]
    [InlineData("""{"data":[{"id":"1","name":"\ud800"}]}""", 0)]
    [InlineData("""{"data":[{"id":1,"name":"A"},{"id":"1","name":"A"},{"name":"B"},{"id":"3","name":"C"}]}""", 1)]
    public void AnUnreadableFriendsAnswerKeepsWhatWasRead(string answer, int friends) =>
        Assert.Equal(friends, GraphAnswers.ParseFriends(ScriptedSocialNetwork.Reply(answer)).Count);

    [Fact]
    public void AnIdCannotSteerARequestAndABrokenPictureIsOnlyReported()
    {
        // Eve's id would turn a picture request into a different one if it were put into the path
        // unchecked.
        network.Friends = [("../me/feed?x=", "Eve"), ("2", "Ben")];
        // Ben's picture request succeeds but returns bytes that are no image, so the failure comes
        // from decoding.
        network.Override = Answering("2/picture?type=large", "no picture");
        using var game = Start();
        game.ExpectFailure("12752 line");
        game.Open("UIFriends", "FriendsLoginFB");

        Assert.DoesNotContain(network.Calls, call => call.Contains("feed"));
        Assert.Equal("Bees/avatar_clear", game.PictureOf("FriendsContent/2/Avatar"));
        Assert.Single(game.Machine.Events, sent => sent.StartsWith("TryCatch 12752 line=cant get fb sprite, exception "));
        // The error goes to the machine's events but not to the social network.
        Assert.DoesNotContain("event TryCatch", network.Calls);
    }

    /// <summary>
    /// An empty link and one with a script scheme each bring their own notice and share nothing;
    /// the https link is shared unchanged.
    /// </summary>
    [Theory]
    [InlineData("", Phrase.LinkNotSet)]
    [InlineData("javascript:alert(1)", Phrase.LinkRefused)]
    [InlineData("https://example.org/maker", Phrase.ShareCopied)]
    public void TheInvitationSharesTheMakersPageAndSaysSo(string link, Phrase notice)
    {
        using var game = GameDriver.Start(SaveGame.Early, new Machine { Settings = new() { DeveloperPageLink = link } });
        game.Open("UIFriends", "FriendsLoginFB", "FriendsContent/0/Button");

        Assert.Equal(game.GC.Texts[notice], game.TextOf("NoticeText"));
        Assert.Equal(notice == Phrase.ShareCopied ? [link] : [], game.Machine.Shell.Shared.Select(intent => intent.Text));
    }

    /// <summary>
    /// Replaces the answer for one path; null for any other leaves the reply to the network itself.
    /// </summary>
    private static Func<string, Task<GraphReply>?> Answering(string path, string body) =>
        asked => asked == path ? Task.FromResult(ScriptedSocialNetwork.Reply(body)) : null;

    private static (string?, string?) Identity(GameDriver game) => (game.Machine[SaveKeys.FBID].Text, game.Machine[SaveKeys.IrlName].Text);

    /// <summary>
    /// Walks through the bee book to the settings. Callers close their own window first, and the
    /// button must vanish once the account is unlinked.
    /// </summary>
    private static void Unlink(GameDriver game)
    {
        game.Open("ButtonBeesList", "WindowBookSettingsBtn", "UnlinkGameButton");
        Assert.False(game.Shows("UnlinkGameButton"));
        game.Open("SettingsBackButton");
    }

    /// <summary>
    /// Swaps in the scripted network and keeps the machine's other online services.
    /// </summary>
    private GameDriver Start() => GameDriver.Start(SaveGame.Early, new Machine { Online = online => online with { Social = network } });
}
