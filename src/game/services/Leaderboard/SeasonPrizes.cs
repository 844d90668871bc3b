namespace Pellowdrift.Game;

/// <summary>Trades the level of a game begun before this season for prizes, once.</summary>
internal sealed class SeasonPrizes(GameController game) : Feature(game)
{
    /// <summary>Settles the season within one frame, so that the prizes and the reset are stored together or not at all.</summary>
    public void OpenSeasonPrizesWindow()
    {
        if (SaL.H(SaveKeys.Season2))
            return;

        SaL.B(SaveKeys.Season2, true);
        long oldLevel = SaL.LI(SaveKeys.CurrentLvlLong);
        if (oldLevel < Rating.FirstLevel)
            return;

        var prize = NewSeasonPrise.ForLevel(oldLevel);
        GC.Wallet.EditAmber(prize.amber);
        foreach (var (rank, count) in prize.chests.Index())
            GC.Chests[rank].AddCount(count);
        SaL.DK(SaveKeys.LoginID);
        GC.Experience.ResetExp(0);
        GC.Cloud.SaveData();
        Show(prize, oldLevel);
    }

    private void Show(NewSeasonPrise prize, long oldLevel)
    {
        var frame = Obj("WindowNewSeasonUIPrizesFrame");
        foreach (var slot in frame.Children)
            slot.Get<NewSeasonPrizeController>().Show(prize);

        frame.Box = SeasonLayout.PrizesBox(prize.col);
        var grid = frame.Get<DynamicGrid>();
        grid.Col = prize.col;
        grid.SetGrid();

        var window = Obj(GameWindows.Season.Root);
        Label("WindowNewSeasonUIInfo").Value = Texts.Format(Txt.SeasonInfo261, oldLevel);
        OnPress("WindowNewSeasonUIText", () => GC.Windows.PopOut(window));
        window.Active = true;
        GC.Audio.PlaySound(Sounds.LevelUp);
    }
}
