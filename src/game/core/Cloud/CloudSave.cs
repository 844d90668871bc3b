namespace Pellowdrift.Game;

/// <summary>Keeps the cloud copy of the progress up to date, and on a fresh install fetches the one that is there and offers it.</summary>
public sealed class CloudSave(GameController game) : Feature(game)
{
    private const string SavedGameName = "MainGlobalSave";

    private bool opened;
    private bool changed;

    private IGameServices Services => Device.Online.GameServices;
    private SceneObject Preview => Obj(GameWindows.CloudSave.Root);

    public void SignIn() => StartTask(SignInAndOpen());

    /// <summary>Has the record written at the end of this frame, once however many changes the frame makes.</summary>
    public void SaveData()
    {
        if (opened && !changed)
            StartTask(WriteAtEndOfFrame());
    }

    public void SaveDataNow()
    {
        changed = false;
        if (opened)
            Services.WriteSavedGame(Gather().ObjectToByteArray());
    }

    /// <summary>Shows what the fetched record holds, before the player decides to take it.</summary>
    public void OpenLoadWindow()
    {
        if (Fetched() is not { } record)
            return;

        Label("WindowLoadSavesLevelText").Value = $"{LevelCurve.getLevelAtExperience(record.Exp)} {Texts[Txt.Level123]}";
        ShowBalance("WindowLoadSavesAmber", Currency.Amber, record.Amber);
        ShowBalance("WindowLoadSavesHoney", Currency.Honey, record.Honey);
        ShowBalance("WindowLoadSavesBitHoney", Currency.BitCoin, record.BitHoney);
        ShowBalance("WindowLoadSavesScrap", Currency.Scrap, record.Scrap);
        Obj("WindowLoadSavesClose").Get<Button>().Clicked = () => GC.Windows.PopOut(Preview);
        Obj("WindowLoadSavesUse").Get<Button>().Clicked = TryLoadCloudSave;
        Preview.Active = true;
    }

    /// <summary>The record of the progress as it stands.</summary>
    public CloudSaveContainer Gather() => new(
        (float)GC.Wallet.Amber,
        (float)GC.Wallet.MainResources,
        (float)GC.Wallet.Scrap,
        (float)GC.Wallet.BitCoine,
        GC.Packs.NoAds,
        GC.Experience.CurrentExp,
        GC.Experience.CurrentLvl,
        SaL.S(SaveKeys.Bees),
        SaL.I(SaveKeys.AltarHoneyPower),
        GC.Bosses.BossMarsLvl,
        GC.Bosses.BeeBossPower,
        GC.Altar.AltarHoney,
        [.. GC.Altar.RunesPower],
        [.. GC.Modules.ChipsLevels],
        GC.Modules.Chips,
        [.. Enumerable.Range(0, ChestTable.Ranks.Count).Select(rank => new SavedChest(GC.Chests[rank].GetCount(), rank))],
        SaL.H(SaveKeys.MarsX2Res),
        SaL.H(SaveKeys.X2Res),
        new SavedCatalogue([.. GC.Custom.customBeesData.Bought]),
        new SavedOutfits([.. GC.Custom.BeesCustomizaded.Hat], [.. GC.Custom.BeesCustomizaded.Glasses]),
        [.. GC.EarthUpgrades.UpgradesList],
        GC.EarthUpgrades.UpgradeData,
        [.. GC.MarsUpgrades.UpgradesList],
        GC.MarsUpgrades.UpgradeData,
        GC.Cards.GetData(),
        GC.Shop.ShopData);

    private void ShowBalance(string label, Currency currency, float amount) =>
        Label(label).Value = $"<sprite index={Sprites.IconOf(currency)}> {Numbers.CalculateNumbers(amount)}";

    private void TryLoadCloudSave()
    {
        if (Fetched() is not { } record)
            return;

        SaL.DK(SaveKeys.LoadedSave);
        Preview.Active = false;
        new CloudRestore(GC).Apply(record);
        GC.Settings.ShowAvailableButtons();
        Tell(Txt.CloudRestored267);
    }

    /// <summary>The fetched record; if it is unreadable the player is told so.</summary>
    private CloudSaveContainer? Fetched()
    {
        var record = CloudSaveContainer.ByteArrayToObject(SaL.BA(SaveKeys.LoadedSave));
        if (record == null)
            Tell(Texts[Phrase.CloudSaveUnreadable]);
        return record;
    }

    private IEnumerable<Wait> SignInAndOpen()
    {
        var signIn = Services.SignInAsync();
        yield return Wait.For(signIn);
        if (!signIn.IsCompletedSuccessfully || !signIn.Result)
            yield break;

        var read = TrySaveCloudLoad();
        yield return Wait.For(read);
        if (!read.IsCompletedSuccessfully)
        {
            var failure = read.Exception?.InnerException;
            GC.SendBugInfo("3987 line", $"cant load saves. is save = {SaL.H(SaveKeys.LoadedSave)}, exception {failure}");
            yield break;
        }

        if (read.Result.Status == SavedGameStatus.Failed)
            yield break;

        if (SaL.B(SaveKeys.CloudSavesLoding))
        {
            if (read.Result.Data is { Length: > 0 } data)
                SaL.BA(SaveKeys.LoadedSave, data);
            SaL.B(SaveKeys.CloudSavesLoding, false);

            // The fetched copy has to be safe in the store before this game's own progress replaces it in the cloud.
            for (Device.Preferences.Commit(); !Device.Preferences.IsCommitted; Device.Preferences.Commit())
                yield return Wait.Seconds(1);
        }

        opened = true;
        SaveData();
    }

    /// <summary>A request that fails at once comes back as a faulted task, like one that fails later.</summary>
    private Task<SavedGame> TrySaveCloudLoad()
    {
        try
        {
            return Services.ReadSavedGameAsync(SavedGameName);
        }
        catch (Exception e)
        {
            return Task.FromException<SavedGame>(e);
        }
    }

    private IEnumerable<Wait> WriteAtEndOfFrame()
    {
        changed = true;
        yield return Wait.EndOfFrame;
        SaveDataNow();
    }
}
