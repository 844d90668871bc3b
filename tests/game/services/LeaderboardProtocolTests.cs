/*
 * Plays the leaderboard exchange over a real loopback socket and checks the exact request lines,
 * the window's outcome and the login id left in the save. Start points the game's address and salt
 * at the LoopbackServer, Visit clicks the button and steps frames until the loading sign is gone,
 * and the asserts then read server.Requests or the error text. A first exchange runs login,
 * addscore, display, player, and a failure at any of them ends it there. A test bends one reply in
 * the server's delegate and lets Sound answer the rest.
 */
using Reply = Pellowdrift.Tests.LoopbackServer.Reply;

namespace Pellowdrift.Tests;

/// <summary>The game against a real HTTP listener.</summary>
public class LeaderboardProtocolTests
{
    /// <summary>
    /// It holds a reserved character and a non-ASCII one. The first test also searches the log for
    /// it, so it must stay a string that no ordinary log line would contain.
    /// </summary>
    private const string Salt = "s4lt&é!";
    /// <summary>
    /// Two rows of four fields, the fourth empty in both: Ann, 40, 7 and Me, 12, me. The third
    /// field of the second row equals the login id that the sound replies hand out.
    /// </summary>
    private const string TopList = "Ann;40;7;;Me;12;me;";
    private const string OwnRow = "Me;12;1;";

    /// <summary>
    /// The matrix gives 3 × 5 = 15 cases and the initializer adds three more, 18 in all. The
    /// addscore script is tried with the faults of transport and size, not with an empty or foreign
    /// body.
    /// </summary>
    public static TheoryData<string, string> BadReplies => new MatrixTheoryData<string, string>(
        ["login", "display", "player"],
        ["status", "stall", "oversized", "empty", "web page"])
    {
        { "addscore", "status" },
        { "addscore", "stall" },
        { "addscore", "oversized" },
    };

    [Fact]
    public void TheFirstOpeningLogsInPostsAndFetchesAndLaterOnesSkipTheLogin()
    {
        // The id holds a space, a slash and a non-ASCII letter, so it reaches later requests
        // intact only if it is percent-encoded as UTF-8: "id 7/ü" becomes id%207%2F%C3%BC. The
        // plus in the device id must likewise become %2B, since a bare plus can be read as a
        // space.
        using var server = new LoopbackServer(target => target.Contains("login") ? new("id 7/ü") : Sound(target));
        using var game = Start(server, deviceId: "a+b");
        Visit(game);

        // The order matters, as the lists are compared whole. Both requests that carry the
        // server's id carry the same hash, while the login, sent with the device id, has another.
        string[] exchange =
        [
            "/bees_addscore_season2.php?uniqueID=id%207%2F%C3%BC&name=Beekeeper_a%2Bb&score=12"
                + "&hash=fc937942874f08c60bae3d62be878117&deviceID=a%2Bb&fbid=&patch=a3.3.0&irlname=",
            "/bees_display_season2.php?&patch=a3.3.0",
            "/bees_player_season2.php?uniqueID=id%207%2F%C3%BC&hash=fc937942874f08c60bae3d62be878117",
        ];
        string login = "/bees_login_season2.php?uniqueID=a%2Bb&name=login&hash=2e77f9b8e3296a2e2f74a01c738b0b3a";
        Assert.Equal([login, .. exchange], server.Requests);
        Assert.True(game.Shows("Scroll"));

        // The id from the first login was saved, so the second visit adds three requests and not
        // four, seven in total.
        game.Restart();
        Visit(game);
        Assert.Equal([login, .. exchange, .. exchange], server.Requests);
        // The addresses carry the hash in their query, so a log line that quotes a whole address
        // would fail here.
        Assert.DoesNotContain(game.Machine.Log.Infos, line => line.Contains(Salt) || line.Contains("hash="));
    }

    [Fact]
    public void TheSocialIdAndFirstNameArePostedEncoded()
    {
        using var server = new LoopbackServer(Sound);
        using var game = Start(server, SaveGame.Early.With(SaveKeys.FBID, "1&2").With(SaveKeys.IrlName, "Zoë #1"));
        Visit(game);

        // Index 1 is the score post, after the login at 0. The name takes the first five
        // characters of the device id, 0123456789 giving 01234; the shorter "a+b" in the first
        // test is used whole.
        Assert.Contains("&name=Beekeeper_01234&", server.Requests[1]);
        Assert.EndsWith("&deviceID=0123456789&fbid=1%262&patch=a3.3.0&irlname=Zo%C3%AB%20%231", server.Requests[1]);
    }

    [Theory]
    [MemberData(nameof(BadReplies))]
    public void ABadReplyEndsTheExchangeWithTheErrorLine(string script, string fault)
    {
        // The oversized body begins with a sound reply, so nothing but its length is wrong with
        // it. The web page has four semicolons and therefore five fields, enough for a list row if
        // fields were merely counted.
        using var server = new LoopbackServer(target => !target.StartsWith("/bees_" + script) ? Sound(target) : fault switch
        {
            "status" => Sound(target) with { Status = 500 },
            "stall" => Sound(target) with { Stalls = true },
            "oversized" => new(Sound(target).Body + new string(';', NetworkHttp.MaxReplyBytes + 1)),
            "empty" => new(""),
            _ => new("<html><p style='a:1;b:2;c:3;d:4;'>Welcome</p></html>"),
        });
        using var impatient = new NetworkHttp(new RecordingLog(), TimeSpan.FromSeconds(0.2));
        // The short time-out is put in for the stall case alone; other faults run with the usual
        // client.
        using var game = Start(
            server, swap: online => fault == "stall" ? online with { Http = new Stalling(online.Http, impatient, script) } : online);
        Visit(game);

        // A failed login reads as a lost connection, a failure after it as trouble on the server.
        AssertError(game, script == "login" ? Txt.ConnectionLost214 : Txt.ServerTrouble215);
        // The id is stored as soon as the login succeeds, so a later failure must not take it
        // back.
        Assert.Equal(script == "login" ? null : "me", game.Machine[SaveKeys.LoginID].Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARefusedConnectionSaysSo(bool loggedIn)
    {
        // No using here: the server has to live until Start has read its address and be gone
        // before the visit, so that the port refuses the connection.
        var server = new LoopbackServer(Sound);
        using var game = Start(server, loggedIn ? SaveGame.Early.With(SaveKeys.LoginID, "me") : null);
        server.Dispose();
        Visit(game);

        AssertError(game, Txt.ConnectionLost214);
        Assert.Equal(loggedIn ? "me" : null, game.Machine[SaveKeys.LoginID].Text);
    }

    [Fact]
    public void AnOutdatedGameStopsBeforeItsOwnRow()
    {
        // The notice has four fields and would pass for one list row by count, so the game has to
        // recognise its text. Login, post and list make three requests; the player request must
        // not follow.
        using var server = new LoopbackServer(target => target.Contains("display") ? new("Please Update Game;1;1;1") : Sound(target));
        using var game = Start(server);
        Visit(game);

        AssertError(game, Txt.ServerTrouble215);
        Assert.Equal(3, server.Requests.Count);
    }

    [Fact]
    public void AFriendsLevelIsAskedForByTheEncodedId()
    {
        using var server = new LoopbackServer(_ => new("33\n"));
        using var game = Start(server, swap: online => online with { Social = new ScriptedSocialNetwork { Friends = [("a&b", "Ann")] } });
        game.Open("UIFriends");
        game.Open("FriendsLoginFB");
        RunUntil(game, () => game.TextOf("FriendsContent/1/Level") == "33");

        // Distinct allows the same level to be asked for more than once while frames run, but no
        // second address.
        Assert.Equal("/bees_getlevel_season2.php?fbid=a%26b", Assert.Single(server.Requests.Distinct()));
    }

    private static Reply Sound(string target) => new(ScriptedHttp.LeaderboardReply(target, TopList, OwnRow));

    /// <summary>
    /// Level 12 is what the first test expects to see posted as score=12.
    /// </summary>
    private static GameDriver Start(
        LoopbackServer server, SaveGame? save = null, string deviceId = "0123456789", Func<OnlineServices, OnlineServices>? swap = null) =>
        GameDriver.Start((save ?? SaveGame.Early).AtLevel(12), new Machine
        {
            DeviceId = deviceId,
            Settings = new() { LeaderboardAddress = server.Address, LeaderboardSalt = Salt },
            Online = swap ?? (online => online),
        });

    /// <summary>
    /// RunUntil steps a frame before it looks, so the loading sign must be up by the end of the
    /// first frame after the click, or the wait would end too early.
    /// </summary>
    private static void Visit(GameDriver game)
    {
        game.Click("RatingImg");
        RunUntil(game, () => !game.Shows("LeaderboardLoading"));
    }

    /// <summary>Runs frames for as long as the real socket takes, giving it a moment before each, so that little game time passes.</summary>
    private static void RunUntil(GameDriver game, Func<bool> done) =>
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                Thread.Sleep(1);
                game.Step();
                return done();
            },
            TimeSpan.FromMinutes(1)));

    private static void AssertError(GameDriver game, Txt message)
    {
        Assert.True(game.Shows("LeaderboardErrorTxt"));
        Assert.Equal(game.GC.Texts[message], game.TextOf("LeaderboardErrorTxt"));
        Assert.False(game.Shows("Scroll"));
        // A factor of 1 leaves income unchanged, so a failed visit grants no bonus.
        Assert.Equal(1, game.GC.Rating.RatingBuff);
    }

    /// <summary>Only the request that will stall gets the short time-out, so that a busy machine cannot fail the others.</summary>
    private sealed class Stalling(IHttp usual, IHttp impatient, string script) : IHttp
    {
        /// <summary>
        /// The script name is matched inside the full address, because the client is given the host
        /// as well as the path.
        /// </summary>
        public Task<HttpReply> GetAsync(string address) => (address.Contains("bees_" + script) ? impatient : usual).GetAsync(address);
    }
}
