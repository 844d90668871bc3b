/*
 * Builds the screens that depend on other players: leaderboard, season prizes and friends.
 * Scripted HTTP replies or logged-in accounts reach the machine through Prepare, which
 * Screen.Reach runs after writing the save and before the game boots, so they are in place from
 * the game's first request. Play then opens the window by clicks.
 */
namespace Pellowdrift.Driver;

public static partial class Gallery
{
    /// <summary>
    /// Order matters: FilledLeaderboard takes index 2 as the player's own name, and AddFriends adds
    /// index 1, the long one with colour markup, to a friend's name.
    /// </summary>
    private static readonly string[] Players =
    [
        "Beekeeper_7f3a1",
        "Wilhelmina <color=#FF0000FF>von</color> Wabenhausen-Honigberg the Third of Upper Meadow",
        "Beekeeper_00001",
        "Пчеловод Миша",
        "Beekeeper_c09de",
        "Beekeeper_51b77",
    ];

    private static Screen[] Community() =>
    [
        Leaderboard("leaderboard", FilledLeaderboard()),
        Leaderboard("leaderboard-loading", new ScriptedHttp(_ => null)),
        Leaderboard("leaderboard-error", new ScriptedHttp(_ => HttpReply.Failed("Refused", HttpFailure.CouldNotConnect))),
        Leaderboard("leaderboard-outdated", ScriptedHttp.Leaderboard("Please Update Game", "")),
        Behind("leaderboard-alone", () => SaveGame.Middle, GameWindows.Leaderboard, "RatingFBLogin"),
        SeasonPrizesAt("season-prizes", level: 1200),
        SeasonPrizesAt("season-prizes-few", level: 30),
        Behind("friends-logged-out", () => SaveGame.Middle, GameWindows.Friends),
        Behind("friends-none", () => SaveGame.Middle, GameWindows.Friends, "FriendsLoginFB"),
        Behind("friends", () => SaveGame.Middle, GameWindows.Friends, "FriendsLoginFB") with { Prepare = AddFriends },
        OnMars("friends-mars", GameWindows.Friends, "FriendsLoginFB") with { Prepare = AddFriends },
        OnMars("leaderboard-mars", GameWindows.Leaderboard) with { Prepare = FilledLeaderboard().Install },
    ];

    private static Screen Leaderboard(string name, ScriptedHttp http) =>
        new(name, () => SaveGame.Middle, game =>
        {
            game.Open(GameWindows.Leaderboard.Opening);
            game.Wait(0.2f);
        })
        {
            Prepare = http.Install,
            Window = GameWindows.Leaderboard,
        };

    private static ScriptedHttp FilledLeaderboard()
    {
        // Row 0 reads "Beekeeper_7f3a1;47;0;" and row 39 brings the second field down to 8. Row 2
        // has "me" for its index, and its 45 has to agree with the own entry passed below.
        var rows = Enumerable.Range(0, 40)
            .Select(i => $"{Players[i % Players.Length]};{47 - i};{(i == 2 ? "me" : i)};{(i % 2 == 1 ? i : "")}");
        return ScriptedHttp.Leaderboard(string.Join(';', rows), $"{Players[2]};45;2;");
    }

    private static Screen SeasonPrizesAt(string name, int level) =>
        new(name, () => SaveGame.Middle.FromLastSeason(level), game =>
        {
            game.Open(GameWindows.Leaderboard.Opening);
            game.Wait(1.4f);
        })
        {
            Window = GameWindows.Season,
        };

    private static void AddFriends(Machine machine)
    {
        var own = machine.Settings;
        foreach (string account in (string[])["Ada Meadows", "Bruno", "Carmen " + Players[1], "Dmitri Pchelin", "Elke"])
        {
            machine.Settings = own with { Account = account };
            machine.Boot().Online.Social.LogInAsync([]);
        }

        // Put back so that the game itself does not start under the last friend's account.
        machine.Settings = own;
        string[] levels = ["128", "", "15000", "7", "31"];
        // The closure keeps this count between requests, so the second reply is empty and the
        // sixth is "128" again.
        int asked = 0;
        new ScriptedHttp(_ => new(levels[asked++ % levels.Length])).Install(machine);
    }
}
