/*
 * Checks how progress travels through the game services: what an install writes, what a later one
 * reads back, and how failed reads and damaged records are met. The reinstall test uses two
 * machines with one account and one services folder, so the second reads what the first wrote. The
 * other tests put a record straight into the save under LoadedSave, or give the machine a
 * FakeCloud whose answers they choose and whose writes they inspect.
 */
using System.Text;

namespace Pellowdrift.Tests;

public sealed class CloudSaveTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so the folder is not shared between tests and is
    /// disposed with the instance.
    /// </summary>
    private readonly TempFolder services = new();

    public void Dispose() => services.Dispose();

    [Fact]
    public void AReinstallTakesBackTheLatestProgressAndKeepsIt()
    {
        var save = SaveGame.Late.With(SaveKeys.BeeBoughtRes, "4;").With(SaveKeys.Booster(3), 5).With(SaveKeys.BoosterLevel(3), 2)
            .With(SaveKeys.X2Res, "buyed").With(SaveKeys.CustomBought(4), true).With(SaveKeys.BeeCustomedHat(2), 4);
        using var first = GameDriver.Start(save, Install(1));
        first.Restart();
        first.Open("LowButtonShop");
        // This purchase is made in the last run, so the count of bees below is wrong if the
        // reinstall reads an older record.
        first.Click("ShopContent/7/Honey");
        first.Scene.Quit();
        first.Machine.ShutDown();

        using var game = Reinstall();
        game.Open("LoadSaves");
        Assert.Equal("118 Lv.", game.TextOf("WindowLoadSavesLevelText"));
        Assert.Equal("<sprite index=4> 860", game.TextOf("WindowLoadSavesBitHoney"));
        game.Click("WindowLoadSavesUse");
        Assert.Equal(game.GC.Texts[Txt.CloudRestored267], game.Dialogue);
        Assert.False(game.Shows("LoadSaves") || game.Shows("DiscoveredBee"));
        game.Kill();

        string[] same =
        [
            SaveKeys.Upgrades, SaveKeys.UpgradeBoughtRes, SaveKeys.UpgradeBoughtAmb, SaveKeys.MarsUpgrades, SaveKeys.UpgradeBoughtMarsRes,
            SaveKeys.BeeBoughtRes, SaveKeys.Runes, SaveKeys.ChaosHoney, SaveKeys.Chips, SaveKeys.ChipsCount, SaveKeys.AltarHoneyPower,
            SaveKeys.BeeBossPower, SaveKeys.BossMarsLvl, SaveKeys.BitCoine, SaveKeys.CurrentExpLong, SaveKeys.X2Res, SaveKeys.Chest(1),
            SaveKeys.Booster(3), SaveKeys.BoosterLevel(3), SaveKeys.CustomBought(4), SaveKeys.BeeCustomedHat(2),
        ];
        Assert.All(same, key => Assert.Equal(first.Machine[key], game.Machine[key]));
        Assert.Equal(first.GC.Wallet.Amber + 1, game.GC.Wallet.Amber);
        // A restore adds the record's bees to the one the new game already has, hence one more
        // than on the first install.
        Assert.Equal(first.GC.Bees.Registry.Kinds.Count() + 1, game.GC.Bees.Registry.Kinds.Count());
        Assert.All(Enumerable.Range(0, BeeKinds.Count), kind => Assert.True(game.GC.Bees.IsDiscovered(kind)));
        Assert.False(game.GC.EarthUpgrades.BoostRuns || game.GC.MarsUpgrades.BoostRuns);
        Assert.DoesNotContain(game.Machine.Events, e => e.StartsWith("level_achived"));
    }

    [Fact]
    public void ARestoreThatTakesTheQueenAwayLeavesHerLocation()
    {
        using var earlier = GameDriver.Start(SaveGame.Early);
        // This game is given no bees of its own, so after the restore it holds those of the
        // record, and the counts agree only if the field on view is theirs and not the Queen's.
        using var game = GameDriver.Start(new SaveGame().Discovered(BeeKinds.MaxLvlBee).With(SaveKeys.BeeBossPower, 1)
            .With(SaveKeys.InfoAboutSaves, true).With(SaveKeys.LoadedSave, earlier.GC.Cloud.Gather().ObjectToByteArray()));
        game.GoTo(Location.Queen);
        game.Open("ButtonBeesList", "WindowBookSettingsBtn", "LoadSaves", "WindowLoadSavesUse");
        game.WaitForField();

        Assert.Equal(earlier.Bees().Count, game.Bees().Count);
    }

    [Fact]
    public void AFreshInstallWritesNothingUntilItsReadHasBeenAnswered()
    {
        // A failed read is not the same as finding no save: it could hide a record that a write
        // would replace. The flag stays set and nothing is written until a later start gets the
        // answer None.
        var cloud = new FakeCloud { Answer = new SavedGame(SavedGameStatus.Failed, []) };
        using var game = GameDriver.Start(machine: new Machine { Online = online => online with { GameServices = cloud } });
        game.PlayTutorial();
        game.Restart();
        Assert.Empty(cloud.Written);
        Assert.True(game.GC.SaL.B(SaveKeys.CloudSavesLoding));

        cloud.Answer = new SavedGame(SavedGameStatus.None, []);
        game.Restart();
        Assert.Equal("1;", CloudSaveContainer.ByteArrayToObject(cloud.Written[^1])?.BeeRegister);
        Assert.False(game.GC.SaL.B(SaveKeys.CloudSavesLoding) || game.GC.SaL.H(SaveKeys.LoadedSave));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReadThatThrowsIsReportedAndLeavesTheFetchForTheNextStart(bool atOnce)
    {
        var failure = new IOException("offline");
        // True throws inside the call itself, false hands back a task that has already failed; the
        // game has to catch both.
        var cloud = new FakeCloud { Read = () => atOnce ? throw failure : Task.FromException<SavedGame>(failure) };
        // The driver is built directly, since the failure comes during loading and must be
        // expected before FinishLoading runs.
        using var game = new GameDriver(new Machine { Online = online => online with { GameServices = cloud } });
        game.ExpectFailure("3987 line");
        game.FinishLoading();

        Assert.Single(game.Machine.Events, sent => sent.Contains("is save = False, exception System.IO.IOException: offline"));
        Assert.True(game.GC.SaL.B(SaveKeys.CloudSavesLoding));
        Assert.Empty(cloud.Written);
    }

    /// <summary>
    /// Each row holds a fragment of a sound record and what replaces it. The last turns
    /// "Boosts":{...} into "Boosts":null,"Other":{...}, which is still well-formed JSON, so parsing
    /// alone does not reveal it.
    /// </summary>
    [Theory]
    [InlineData("{", "not even JSON")]
    [InlineData("\"Amber\":27", "\"Amber\":-1")]
    [InlineData("\"Amber\":27,", "")]
    [InlineData("\"BeeRegister\":\"", "\"BeeRegister\":\"99;")]
    [InlineData("\"RunesPower\":[", "\"RunesPower\":[1,")]
    [InlineData("\"Boosts\":{", "\"Boosts\":null,\"Other\":{")]
    public void ABadRecordGivesAMessageAndChangesNothing(string sound, string damaged)
    {
        var cloud = new FakeCloud();
        GameDriver.Start(SaveGame.Early, new Machine { Online = online => online with { GameServices = cloud } }).Dispose();
        string record = Encoding.UTF8.GetString(cloud.Written[^1]);
        // Without the fragment Replace would change nothing, and the test would run on a sound
        // record.
        Assert.Contains(sound, record);

        byte[] fetched = Encoding.UTF8.GetBytes(record.Replace(sound, damaged));
        using var game = GameDriver.Start(new SaveGame(1).With(SaveKeys.InfoAboutSaves, true).With(SaveKeys.LoadedSave, fetched));
        game.Open("ButtonBeesList", "WindowBookSettingsBtn", "LoadSaves");

        Assert.Equal(game.GC.Texts[Phrase.CloudSaveUnreadable], game.Dialogue);
        Assert.True(game.GC.SaL.H(SaveKeys.LoadedSave) && !game.Shows("WindowLoadSaves"));
    }

    private Machine Install(int seed) => new(seed) { Settings = new Settings { Account = "ada", ServicesFolder = services.Root } };

    /// <summary>A new game on another data folder, played up to the notice and on into the settings.</summary>
    private GameDriver Reinstall()
    {
        var game = GameDriver.Start(machine: Install(2));
        game.PlayTutorial(onMessage: message =>
        {
            Assert.Equal(game.GC.Texts[Txt.CloudSaveFound273], message);
            Assert.Equal(TutorialStep.Done, game.GC.Tutorial.TrainingStatus);
        });
        // The assertions in the callback run only if a message comes, so the stored flag is
        // checked on its own.
        Assert.True(game.GC.SaL.H(SaveKeys.InfoAboutSaves));
        game.Open("ButtonBeesList");
        game.Open("WindowBookSettingsBtn");
        return game;
    }

    /// <summary>
    /// Read, when set, takes precedence over Answer. Writes are only collected, newest last, and do
    /// not change what a read returns.
    /// </summary>
    private sealed class FakeCloud : IGameServices
    {
        public SavedGame Answer { get; set; } = new(SavedGameStatus.None, []);
        public Func<Task<SavedGame>>? Read { get; init; }
        public List<byte[]> Written { get; } = [];
        public bool IsSignedIn => true;

        public Task<bool> SignInAsync() => Task.FromResult(true);

        public Task<SavedGame> ReadSavedGameAsync(string name) => Read?.Invoke() ?? Task.FromResult(Answer);

        public void WriteSavedGame(byte[] data) => Written.Add(data);
    }
}
