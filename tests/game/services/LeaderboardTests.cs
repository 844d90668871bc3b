/*
 * Checks the leaderboard window with replies made in memory: when its button appears, how the
 * player's place multiplies income, how rows are parsed and recycled, and how an older season is
 * settled. Tests of the exchange build a ScriptedHttp and pass it to Start, while the parsing
 * tests call LeaderboardReplies directly. The season tests start from a save of the last season,
 * open the window and compare Holdings before and after, with a kill in between to prove that the
 * payment was stored.
 */
namespace Pellowdrift.Tests;

public class LeaderboardTests
{
    [Fact]
    public void TheButtonComesAtLevelThreeWithABadgeThatGoesForGood()
    {
        // One point short of level 3, so that a single tap on a bee crosses the threshold.
        using var game = GameDriver.Start(new SaveGame(0).With(SaveKeys.CurrentExpLong, LevelCurve.getExperienceAtLevel(3) - 1));
        Assert.False(game.Shows("RatingImg"));

        game.Click(game.Bees()[0].Object);
        game.Wait(2.5f);
        Assert.True(game.Shows("RatingAlarm"));

        game.Open("RatingImg");
        Assert.False(game.Shows("RatingAlarm"));
        // The restart shows that the dismissed badge is remembered in the save.
        game.Restart();
        Assert.Equal((true, false), (game.Shows("RatingImg"), game.Shows("RatingAlarm")));
    }

    [Fact]
    public void ThePlaceRaisesIncomeUntilTheRunEnds()
    {
        // The reply delegate captures this variable, so the loop changes the server's answer
        // between openings without a new game.
        int place = 0;
        using var game = Start(new ScriptedHttp(address => new(ScriptedHttp.LeaderboardReply(address, Rows(3), $"Me;7;{place};"))));
        // Taken before the first visit, so each case is measured against plain income and a bonus
        // that compounded would show.
        float income = game.GC.Income.HoneyPS;

        (int, float)[] cases = [(20, 1), (0, 2), (1, 1.75f), (4, 1.75f), (5, 1.5f), (9, 1.5f), (10, 1.25f), (19, 1.25f), (20, 1.25f)];
        // Places count from zero in the reply and from one on screen. Place 0 doubles income, 1 to
        // 4 give 1.75, 5 to 9 give 1.5 and 10 to 19 give 1.25. Place 20 earns nothing at first,
        // yet after 19 it leaves the 1.25 in force, which is why it stands at both ends.
        foreach (var (given, multiplier) in cases)
        {
            place = given;
            game.Open("RatingImg");
            Assert.Equal($"{place + 1}", game.TextOf("RatingPosition"));
            Assert.Equal(income * multiplier, game.GC.Income.HoneyPS, 0.01f);
            game.Open("WindowRatingClose");
        }

        game.Restart();
        Assert.Equal(1, game.GC.Rating.RatingBuff);
    }

    /// <summary>
    /// Three fields make no row and the parser returns null, not an empty list. Seven make one row
    /// with three left over, 203 make 50 with three left over, and 400 would make 100 but are cut
    /// to 50.
    /// </summary>
    [Theory]
    [InlineData(3, null)]
    [InlineData(7, 1)]
    [InlineData(203, 50)]
    [InlineData(400, 50)]
    public void TheListHasARowForEveryFourFieldsUpToFifty(int fields, int? rows) =>
        Assert.Equal(rows, LeaderboardReplies.TopList(string.Join(';', Enumerable.Range(0, fields)))?.Count);

    /// <summary>
    /// The first case lacks the closing semicolon and so has three fields, not four. The largest
    /// int is refused because the window shows the place plus one, which would overflow. The last
    /// case puts markup where the score belongs.
    /// </summary>
    [Theory]
    [InlineData("Me;7;0")]
    [InlineData("Me;7;first;")]
    [InlineData("Me;7;-1;")]
    [InlineData("Me;7;2147483647;")]
    [InlineData("Me;<color=#FF0000FF>;0;")]
    public void AMalformedOwnRowIsNoRow(string reply) => Assert.Null(LeaderboardReplies.OwnRow(reply));

    [Fact]
    public void RecycledRowsKeepNothingOfTheRowBefore()
    {
        string name = "<sprite index=99>" + new string('W', 5000);
        // Two special rows and 48 plain ones fill the list to its limit of 50. The first row alone
        // has a fourth field, 42, and is the one expected to lose the default avatar.
        using var game = Start(ScriptedHttp.Leaderboard($"{name};90;other;42;Me;80;me;;{Rows(48)}", $"{name};80;1;"));
        game.Open("RatingImg");

        Assert.Empty(LayoutCheck.Faults(game.Scene));
        // Plain style makes the tag in the name appear as text instead of being read as a sprite.
        Assert.True(game["RatingContent/0/Name"].Get<Text>().Style.Plain);
        Assert.NotEqual("Bees/avatar", game.PictureOf("RatingContent/0/Avatar"));
        Assert.Equal(("Bees/Flag_0", "Bees/Crone_2"), (game.PictureOf("RatingContent/2/Flag"), game.PictureOf("RatingContent/2/Crone")));
        Assert.Equal(RatingScrollController.PlayerColor, game["RatingContent/1/Name"].Get<Text>().Color);

        // Scrolling to the end reuses row objects from the top, so any flag, crown, avatar or
        // colour not reset would show up on the rows below.
        game.Wheel(game["Scroll"].ScreenPosition, -100);
        game.Wait(1);
        Assert.Equal("50", game.TextOf("RatingContent/49/Position"));
        Assert.All(game["RatingContent"].Children.Where(row => row.Active), row =>
        {
            Assert.Equal(("Bees/avatar", "Bees/Flag_1"), (row.Find<Image>("Avatar").Sprite?.Path, row.Find<Image>("Flag").Sprite?.Path));
            Assert.False(row.Find<Image>("Crone").Enabled);
            Assert.Equal(RatingScrollController.OtherPlayers, row.Find<Text>("Name").Color);
        });
    }

    [Fact]
    public void ARequestLeftFromAnEarlierOpeningDoesNotFailOverTheList()
    {
        bool hangs = true;
        // A null reply leaves the request pending in Held, where the test can complete it later.
        var http = new ScriptedHttp(address => hangs ? null : new(ScriptedHttp.LeaderboardReply(address, Rows(3), "Me;7;0;")));
        using var game = Start(http);
        game.Open("RatingImg");
        Assert.True(game.Shows("LeaderboardLoading"));
        game.Open("WindowRatingClose");

        hangs = false;
        game.Open("RatingImg");
        // Held[0] belongs to the first opening. Its late failure must not put the error line over
        // the list that the second opening has already loaded.
        http.Held[0].SetResult(HttpReply.Failed("Request timed out"));
        game.Step(2);
        Assert.Equal((true, false, false), (game.Shows("Scroll"), game.Shows("LeaderboardErrorTxt"), game.Shows("LeaderboardLoading")));
    }

    /// <summary>
    /// Amber comes first, then chest counts by rank from 0. The levels sit on the edges of the
    /// brackets: 21 still pays 10 amber, 22 pays 20 and five chests of rank 0.
    /// </summary>
    [Theory]
    [InlineData(3, 10)]
    [InlineData(21, 10)]
    [InlineData(22, 20, 5)]
    [InlineData(50, 20, 5)]
    [InlineData(51, 50, 5, 1)]
    [InlineData(101, 100, 5, 3)]
    [InlineData(251, 150, 6, 3, 1)]
    [InlineData(1000, 200, 7, 4, 1)]
    [InlineData(1001, 250, 10, 5, 1)]
    public void TheSeasonPrizeIsPaidOnceToAnOlderSave(int level, int amber, params int[] chests)
    {
        using var game = GameDriver.Start(new SaveGame(0).FromLastSeason(level).With(SaveKeys.LoginID, "old"));
        double[] before = Holdings(game);
        // Index 0 is amber and index i is chest rank i - 1. Ranks the case does not list add 0, so
        // level 51 adds 50, 5, 1 and 0.
        double[] after = [.. before.Select((held, i) => held + (i == 0 ? amber : chests.ElementAtOrDefault(i - 1)))];

        game.Open("RatingImg");
        var slots = game["WindowNewSeasonUIPrizesFrame"].Children.Where(slot => slot.Active);
        Assert.Equal(chests.Prepend(amber).Select(count => $"x{count}"), slots.Select(slot => slot.Find<Text>("Text").Value));
        Assert.Contains($" {level} ", game.TextOf("WindowNewSeasonUIInfo"));
        game.Open("WindowNewSeasonUIText");
        Assert.Equal("0", game.TextOf("RatingContent/0/Level"));
        // Settling the season drops the old login, so the new season begins under a fresh one.
        Assert.NotEqual("old", game.Machine[SaveKeys.LoginID].Text);

        // A kill gives the game no chance to save on leaving, so the prize and the reset
        // experience must already be stored.
        game.Kill();
        Assert.Equal(after, Holdings(game));
        Assert.Equal(0, game.GC.Experience.CurrentExp);

        // Level 5 would earn a prize again if the season were not marked as settled.
        game.GC.Experience.SetLevel(5);
        game.Open("RatingImg");
        Assert.Equal(after, Holdings(game));
        Assert.Equal((false, 5), (game.Shows("WindowNewSeasonUI"), game.GC.Experience.CurrentLvl));
    }

    [Fact]
    public void BelowLevelThreeTheSeasonIsSettledWithoutAPrize()
    {
        // The button stays when the level falls, as it does when an older record is restored.
        using var game = GameDriver.Start(new SaveGame(0).FromLastSeason(3).With(SaveKeys.LoginID, "old"));
        game.GC.Experience.RestoreExp(LevelCurve.getExperienceAtLevel(2));
        double[] before = Holdings(game);

        game.Open("RatingImg");
        Assert.Equal((false, 2), (game.Shows("WindowNewSeasonUI"), game.GC.Experience.CurrentLvl));
        Assert.Equal("old", game.Machine[SaveKeys.LoginID].Text);

        game.Kill();
        // SetLevel adds to the current level: 2 + 30 = 32 here, 0 + 5 = 5 in the test above. Level
        // 32 lies in a paying bracket, so an unchanged balance proves that the visit at level 2
        // closed the season.
        game.GC.Experience.SetLevel(30);
        game.Open("RatingImg");
        Assert.Equal((false, 32), (game.Shows("WindowNewSeasonUI"), game.GC.Experience.CurrentLvl));
        Assert.Equal(before, Holdings(game));
    }

    /// <summary>
    /// The order, amber and then ranks 0 to 2, must match the way the prize test builds its
    /// expected array.
    /// </summary>
    private static double[] Holdings(GameDriver game) =>
        [game.GC.SaL.F(SaveKeys.Amb), .. Enumerable.Range(0, 3).Select(rank => game.GC.SaL.I(SaveKeys.Chest(rank)))];

    /// <summary>
    /// Each row ends in a semicolon and the join adds another, which makes the empty fourth field:
    /// "Player 0;70;0;;Player 1;69;1;".
    /// </summary>
    private static string Rows(int count) => string.Join(';', Enumerable.Range(0, count).Select(i => $"Player {i};{70 - i};{i};"));

    private static GameDriver Start(ScriptedHttp http)
    {
        var machine = new Machine();
        http.Install(machine);
        return GameDriver.Start(SaveGame.Early, machine);
    }
}
