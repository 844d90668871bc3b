/*
 * Checks moving between locations and planets, and the look that shared windows take on there.
 * Scenes travel by GoTo, SwapPlanet or raw button presses, then compare the location index,
 * background, buttons, music and bees on show. The window tests open the same window on both
 * planets and compare its sprites and text colours with Theme.Earth and Theme.Mars. Transitions
 * take time, so WaitForField comes before the field is read after a merge or a burst of presses.
 */
namespace Pellowdrift.Tests;

public class TravelTests
{
    [Fact]
    public void TheFirstBeeOfANewLocationTakesThePlayerThereAndOpensTheSwitcher()
    {
        using var game = GameDriver.Start(new SaveGame(6, 6, 2));
        Assert.False(game.Shows("SwapperBack") || game.Shows("SwapperBackLow"));
        game.Merge(6);
        game.WaitForField();
        game.Open("DiscoveredBeeClose");

        // Kind 7 lives in location 1; the 2 stays behind in location 0 and is found there below.
        Assert.Equal([7], game.Bees().Select(bee => bee.ID));
        // Swap buttons are numbered from 1, so Swap2 leads to location 1.
        Assert.Equal(["Swap2", "Swap1", "SwapCollapse"], game["SwapperFrame"].Children.Where(b => b.Active).Select(b => b.Name));
        Assert.Equal(game["SwapCollapse"].ScreenRect.Min.Y, game["SwapperOrange"].ScreenRect.Min.Y, tolerance: 20);
        game.GoTo(0);
        Assert.Equal([2], game.Bees().Select(bee => bee.ID));
    }

    [Theory]
    [InlineData(0, "10%")]
    [InlineData(2, "67%")]
    [InlineData(7, "100%")]
    public void BeforeARestartThePlanetButtonOnlyTellsHowFarMarsIs(int queenPower, string progress)
    {
        using var game = GameDriver.Start(new SaveGame(5).With(SaveKeys.BeeBossPower, queenPower));
        Assert.True(game.Shows("WorldAlarm"));
        game.Open("SwapWorldImage");
        Assert.Equal(progress, game.TextOf("WindowMarsInfoPlanetProgressText"));

        // Having opened the window once settles the alarm, and the restart shows that this was
        // stored.
        game.Restart();
        Assert.False(game.Shows("WorldAlarm"));
    }

    [Fact]
    public void EachPlanetRemembersItsLocationAndTheMusicKeepsItsPlace()
    {
        using var game = GameDriver.Start(SaveGame.Late);
        var music = game.GC.Audio.AudioSourceMusic;
        game.GoTo(2);
        // A position set by hand shows that the Mars clip goes on at the same sample instead of
        // starting over.
        music.TimeSamples = 12_345;
        game.SwapPlanet();
        Assert.Equal(("Sounds/music_mars", 12_345), (music.Clip?.Name, music.TimeSamples));

        game.GoTo(5);
        game.SwapPlanet();
        // Location 2 belongs to Earth and 5 to Mars; each swap returns to the index last used on
        // that planet.
        Assert.Equal(2, game.GC.Locations.tmpIndex);
        game.SwapPlanet();
        Assert.Equal(5, game.GC.Locations.tmpIndex);
    }

    [Fact]
    public void HoweverFastTheButtonsArePressedPlanetLocationBarsAndFieldAgreeAfterwards()
    {
        using var game = GameDriver.Start(SaveGame.Late.With(SaveKeys.Upgrades, "").With(SaveKeys.MarsUpgrades, ""));
        // A fixed seed makes the run repeatable, so a failure can be replayed.
        var random = new RandomSource(5);
        var buttons = new[] { "SwapWorldImage", "SwapperBackLow", "Swap1", "Swap2", "Swap3", "Swap4" }.Select(name => game[name]).ToList();
        for (int round = 0; round < 25; round++)
        {
            for (int press = random.Range(1, 90); press > 0; press--)
            {
                // TryAim gives null when the button cannot be hit at the moment; such a press is
                // skipped.
                if (game.TryAim(random.Pick(buttons)) is not { } point)
                    continue;
                game.Scene.Input.Press(point);
                game.Scene.Input.Release(point);
                // Just a few frames pass, with no wait for the field, so that presses can land in
                // the middle of a transition.
                game.Step(random.Range(1, 4));
            }

            game.WaitForField();
            var (location, mars) = (game.GC.Locations.tmpIndex, game.GC.Planets.OnMars);
            Assert.Equal(location >= Location.FirstMars, mars);
            // Backgrounds are numbered from 1, so location 4 must show Back5 and no other.
            Assert.Equal([$"Back{location + 1}"], game["BackGrounds"].Children.Where(back => back.Active).Select(back => back.Name));
            Assert.Equal((mars, mars, !mars), (game.Shows("LowButtonChips"), game.Shows("ButtonSpawn"), game.Shows("LowButtonShop")));
            Assert.EndsWith(mars ? "mars" : "earth", game.GC.Audio.AudioSourceMusic.Clip?.Name);
            var residents = game.GC.Bees.Registry.Kinds.Where(kind => BeeKinds.LookingForIndex(kind) == location);
            Assert.Equal(residents.Order(), game.Bees().Select(b => b.ID).Order());
            // The bosses live in the fourth location of a planet: indices 3 and 7 both leave 3
            // when divided by 4.
            Assert.Equal(location % 4 == 3, game.Shows("BeeBoss"));
            Assert.False(game.GC.Switcher.NeedCalculateRightUIPannel);
        }
    }

    /// <summary>Each click list opens a window from the field, whichever planet is shown.</summary>
    [Theory]
    [InlineData("DialogueWindow", "ButtonRestart")]
    [InlineData("AdCard", "LowButtonUpgradeMars", "UpgradeMarsContent/0/Honey")]
    [InlineData("WindowChestBoosts", "RewardMainOpen", "WindowChestsFrameInset")]
    [InlineData("WindowQuests", "UIQuests")]
    [InlineData("WindowSettings", "ButtonBeesList", "WindowBookSettingsBtn")]
    [InlineData("WindowFriends", "UIFriends")]
    public void AWindowThatThePlanetsShareIsDrawnInTheLookOfTheOneShown(string window, params string[] clicks)
    {
        using var game = GameDriver.Start(SaveGame.Late);
        game.SwapPlanet();
        // ButtonRestart is found where the boss lives, so the dialogue case goes to that location.
        game.GoTo(window == "DialogueWindow" ? Location.MarsBoss : Location.FirstMars);
        game.Open(clicks);
        Assert.Equal((0, true), Panels(Theme.Earth, Theme.Mars));

        // Back on Earth the same window is as it always was.
        game.Restart();
        game.GoTo(window == "DialogueWindow" ? Location.Queen : Location.FirstEarth);
        // Dropping Mars from a name gives its Earth twin: LowButtonUpgradeMars becomes
        // LowButtonUpgrade.
        game.Open([.. clicks.Select(click => click.Replace("Mars", ""))]);
        Assert.Equal((0, true), Panels(Theme.Mars, Theme.Earth));

        // How many pictures show a panel of the one theme, and whether any shows one of the other.
        (int, bool) Panels(Theme wrong, Theme right)
        {
            var shown = game[window].SelfAndDescendants().Select(o => o.TryGet<Image>()?.Sprite?.Path).ToList();
            return (shown.Count(wrong.Panels.Select(p => "Bees/" + p).Contains), shown.Any(right.Panels.Select(p => "Bees/" + p).Contains));
        }
    }

    /// <summary>Earth's sunken ground is light and Mars's dark, so what is written straight on it is written light on Mars.</summary>
    [Theory]
    [InlineData("FBLoginInfoTxt", "UIFriends", "", "FriendsClose")]
    [InlineData("FriendsNoneText", "UIFriends", "FriendsLoginFB", "FriendsClose")]
    [InlineData("LeaderboardErrorTxt", "RatingImg", "", "WindowRatingClose")]
    [InlineData("", "RewardMainOpen", "", "WindowChestsClose")]
    public void WritingOnTheSunkenGroundOfASharedWindowCanBeReadOnEitherPlanet(string label, string open, string first, string close)
    {
        var machine = new Machine { Online = online => online with { Http = new ScriptedHttp(_ => HttpReply.Failed("down")) } };
        using var game = GameDriver.Start(SaveGame.Late.WithMars(), machine);
        // The extra click is needed on the first opening alone; the later ones skip it.
        game.Open([open, .. first == "" ? [] : new[] { first }]);
        // The same Text object is kept across the swaps, so its colour must change in place.
        var text = label == "" ? ChestPrizes() : game[label].Get<Text>();
        var onEarth = text.Color;
        Assert.Equal(("Bees/" + Theme.Earth.Well, Styles.Outline), (Ground(), onEarth));

        game.Open(close);
        game.SwapPlanet();
        game.Open(open);
        Assert.Equal("Bees/" + Theme.Mars.Well, Ground());
        // The three channels add up to 3 for white, so a sum above 2.4 means a light colour.
        Assert.True(text.Color.R + text.Color.G + text.Color.B > 2.4f, $"{text.Color} on {Ground()}");

        game.Open(close);
        game.SwapPlanet();
        game.Open(open);
        Assert.Equal(("Bees/" + Theme.Earth.Well, onEarth), (Ground(), text.Color));

        Text ChestPrizes() => game["WindowChestBoosts"].SelfAndDescendants()
            .Select(o => o.TryGet<Text>())
            .First(t => t?.Value == game.GC.Texts[Phrase.ChestPrizes])!;

        string? Ground()
        {
            // Climbs from the text to the nearest ancestor that has a sprite, passing over images
            // without one; the result is null if there is none.
            for (var o = text.Object.Parent; o != null; o = o.Parent)
            {
                if (o.TryGet<Image>()?.Sprite is { } sprite)
                    return sprite.Path;
            }

            return null;
        }
    }

    /// <summary>A row that a list makes as it scrolls into view is drawn in Mars's look from its first frame.</summary>
    [Fact]
    public void RowsThatScrollIntoViewOnMarsNeverShowEarthsLook()
    {
        var network = new ScriptedSocialNetwork { Friends = [.. Enumerable.Range(1, 60).Select(i => ($"{i}", $"Friend {i}"))] };
        using var game = GameDriver.Start(SaveGame.Late.WithMars(), new Machine { Online = online => online with { Social = network } });
        game.SwapPlanet();
        game.Open("UIFriends", "FriendsLoginFB");
        var list = game["FriendsViewport"].Get<RecyclingList>();
        game.Wheel(list.Object.ScreenRect.Center, notchesUp: -20);
        HashSet<int> seen = [];
        for (int frame = 0; frame < 60; frame++)
        {
            // Rows are checked after each frame, as a row in the wrong look for one frame would go
            // unnoticed at the end.
            game.Step();
            foreach (var (index, row) in list.Rows.Where(row => row.Key > 0))
            {
                seen.Add(index);
                Assert.Equal((index, "Bees/" + Theme.Mars.Card), (index, row.Find<Image>("MainImg").Sprite?.Path));
            }
        }

        // Without this the test could pass with no rows scrolled in; the set counts each index
        // once.
        Assert.True(seen.Count > 10, $"{seen.Count} rows seen");
    }
}
