/*
 * Checks when advertisements appear and what a watched video pays. Start prepares a game with
 * longer frames, because the pauses between interstitials last minutes. Tests of a reward press a
 * video button and hand over to Watch, which plays the video and compares the confirmation; they
 * then kill the game to see that the reward was saved. Failures of the advertising service are
 * provoked with BrokenAds, attached to a second AdsManager inside the running game.
 */
namespace Pellowdrift.Tests;

public class AdvertisingTests
{
    [Fact]
    public void InterstitialsKeepTheirPauseFromTheStartAndFromEachOther()
    {
        using var game = Start(new SaveGame(0));
        // The pause ends somewhere between 225 and 235 seconds. An opening without an ad does not
        // restart it: after the first ad, 100 + 125 seconds are too few and 10 more are enough.
        float[] waits = [225, 10, 100, 125, 10];
        Assert.Equal([false, true, false, false, true], waits.Select(seconds => OpeningShowsAnAd(game, seconds)).ToList());
        Assert.DoesNotContain("RewardWatched", game.Machine.Events);
    }

    [Fact]
    public void NoAdsStopsInterstitialsButNotVideos()
    {
        using var game = Start(new SaveGame(0).With(SaveKeys.NoAds, true));
        // 240 seconds would be enough for an ad in a game without NoAds, so a missing card can be
        // put down to the flag.
        Assert.False(OpeningShowsAnAd(game, 240));

        game.Open("LowButtonUpgrade", "UpgradeContent/0/Honey");
        Assert.True(game.Shows("AdCard"));
    }

    [Fact]
    public void AVideoClosedEarlyEarnsNothing()
    {
        using var game = Start(SaveGame.Early);
        game.Open("LowButtonUpgrade", "UpgradeContent/0/Honey");
        game.Wait(4);
        game.Open("AdClose");
        game.Wait(2);

        // A null dialogue means that no reward was announced, and the honey button still shows
        // because no boost is running.
        Assert.Equal((0, null), (game.GC.UpgradeEarth(EarthUpgradeIndex.IncomeBoost), game.Dialogue));
        Assert.DoesNotContain("RewardWatched", game.Machine.Events);
        Assert.True(game.Shows("UpgradeContent/0/Honey"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Mars")]
    public void AnUpgradeVideoStartsItsPlanetsBoost(string planet)
    {
        using var game = Start(SaveGame.Late);
        if (planet == "Mars")
            game.SwapPlanet();
        // The planet's name is spliced into the paths, so the empty string addresses the Earth
        // window and "Mars" its counterpart.
        game.Open($"LowButtonUpgrade{planet}", $"Upgrade{planet}Content/0/Honey");
        Watch(game, Txt.VideoBoostGranted80);
        Assert.False(game.Shows($"Upgrade{planet}Content/0/Honey"));

        game.Kill();
        // Both planets are compared, so a boost credited to the wrong one fails as well.
        Assert.Equal(planet == "Mars" ? (0, 1) : (1, 0), (game.GC.UpgradeEarth(0), game.GC.UpgradeMars(0)));
    }

    [Fact]
    public void TheShopsVideoBringsTheOfferedBee()
    {
        using var game = Start(new SaveGame(0));
        game.Open("LowButtonShop");
        game.Click("ShopContent/0/VideoAds");
        Watch(game, Txt.VideoBeeGranted75);

        game.Kill();
        Assert.Equal(2, game.Bees(0).Count);
    }

    [Fact]
    public void TheChestWindowsVideoBringsACommonChest()
    {
        // FirstGift marks the first-start chest as already given; without it the count below would
        // include that chest.
        using var game = Start(new SaveGame(0).With(SaveKeys.FirstGift, true));
        game.Open("RewardMainOpen", "ChestsButton0");
        Watch(game, Txt.VideoChestGranted104);

        game.Kill();
        Assert.Equal(1, game.GC.Chests[0].GetCount());
    }

    [Theory]
    [InlineData("", 1, 0)]
    [InlineData("Mars", 0, 10)]
    public void APackWindowsVideoPaysItsPlanetsHardCurrency(string planet, int amber, int bitCoins)
    {
        using var game = Start(SaveGame.Late.With(SaveKeys.Amb, 0.0).With(SaveKeys.BitCoine, 0.0));
        if (planet == "Mars")
            game.SwapPlanet();
        game.Open("LowButtonDonate", $"Donate{planet}Content/{PackSlot.Video}/Money");
        // The bit coin message has the amount and the currency's name filled in, so it can only be
        // built once the game's texts are at hand; Watch passes them in.
        var tenBitCoins = new Wording(texts => texts.Format(Txt.VideoBitCoinsGranted154, 10, texts[Txt.BitCoins141]));
        Watch(game, planet == "Mars" ? tenBitCoins : Txt.VideoAmberGranted74);

        game.Kill();
        Assert.Equal((amber, bitCoins), (game.GC.Wallet.Amber, game.GC.Wallet.BitCoine));
    }

    [Fact]
    public void AnAdThatIsNotLoadedKeepsThePauseAndOneThatFailsIsReported()
    {
        using var game = Start(new SaveGame(0));
        var service = new BrokenAds();
        var ads = game.GC.Media.Object.AddComponent(new AdsManager(game.GC.Media, service));
        game.ExpectFailure("An advertisement could not be shown");

        // While Loaded is false, ShowAd has to return without reaching Show, whose exception would
        // leave an event.
        ads.ShowAd(AdTypes.Interstitial);
        Assert.Empty(game.Machine.Events);

        service.Loaded = true;
        ads.ShowAd(AdTypes.Interstitial);
        ads.ShowAd(AdTypes.RewardedVideo);
        // The exception from Show is turned into an event that ends in the advertisement's type: 3
        // for the interstitial, 128 for the rewarded video.
        Assert.Equal(["Cant show add 3", "Cant show add 128"], game.Machine.Events);
    }

    /// <summary>
    /// Frames of 0.05 seconds keep the long waits affordable: 225 seconds are 4500 of them.
    /// </summary>
    private static GameDriver Start(SaveGame save)
    {
        var game = GameDriver.Start(save);
        game.FrameSeconds = 0.05f;
        return game;
    }

    /// <summary>
    /// Expects the video's button to have been pressed already. Two frames after the video the
    /// confirmation must be open, and Single also rejects a reward that was reported twice.
    /// </summary>
    private static void Watch(GameDriver game, Wording confirmation)
    {
        game.WatchVideo();
        game.Step(2);
        Assert.Equal(confirmation.In(game.GC.Texts), game.Dialogue);
        Assert.Single(game.Machine.Events, "RewardWatched");
    }

    /// <summary>
    /// Leaves the game as it found it, so that calls can follow one another: an ad is dismissed
    /// first, then the friends window that was opened to provoke it.
    /// </summary>
    private static bool OpeningShowsAnAd(GameDriver game, float afterSeconds)
    {
        game.Wait(afterSeconds);
        game.Open("UIFriends");
        bool shown = game.Shows("AdCard");
        if (shown)
            game.Open("AdContinue");
        game.Open("FriendsClose");
        return shown;
    }

    private sealed class BrokenAds : IAdService
    {
        /// <summary>
        /// The empty accessors discard subscribers, so this service never announces a loaded or
        /// finished video.
        /// </summary>
        public event Action? RewardedVideoLoaded { add { } remove { } }

        public event Action? RewardedVideoFinished { add { } remove { } }

        public bool Loaded { get; set; }

        public void Initialize(string key, AdTypes types, bool consent)
        {
        }

        public bool IsLoaded(AdTypes type) => Loaded;

        public void Show(AdTypes type) => throw new InvalidOperationException("No advertisement today.");
    }
}
