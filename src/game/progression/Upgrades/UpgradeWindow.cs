namespace Pellowdrift.Game;

/// <summary>The window of a planet's upgrades, and the purchases made in it.</summary>
public abstract class UpgradeWindow(GameController game, UpgradeSet upgrades, string name, string prefix, VideoRewards video) : Feature(game)
{
    public SceneObject Object => Obj(name);
    public OfferWidgets[] UpgradeCache { get; private set; } = [];

    protected abstract Sprite[] Icons { get; }
    protected abstract Currency Soft { get; }
    protected abstract Currency Hard { get; }

    public void UpgradeWindowChache()
    {
        UpgradeCache = [.. Obj(prefix + "Content").Children.Select(row => new OfferWidgets(row))];
        Orvik.OnClickDownListener(UpgradeCache[0].Honey, () => GC.Videos.VideoAdsStartVideo(video));
        foreach (var (id, row) in UpgradeCache.Index())
        {
            row.Img.Sprite = Icons[id];
            row.Amber.AddComponent(new GreyUnless(() => upgrades.UpgradeCheck(id) && GC.Wallet.Covers(Hard, upgrades.UpgradeData[id].PriceA)));
            Orvik.OnClickDownListener(row.Amber, () => BuyUpgrade(id, hard: true));
            if (id == 0)
                continue;

            row.Honey.AddComponent(new GreyUnless(() => upgrades.UpgradeCheck(id) && GC.Wallet.Covers(Soft, upgrades.UpgradeData[id].PriceH)));
            Orvik.OnClickDownListener(row.Honey, () => BuyUpgrade(id, hard: false));
        }

        OnPress(prefix + "BackButton", Close);
    }

    public void InitUpgrade()
    {
        for (int id = 0; id < UpgradeCache.Length; id++)
            UpdateUpgradeTab(id);
    }

    public void UpdateUpgradeTab(int id)
    {
        var (row, data) = (UpgradeCache[id], upgrades.UpgradeData[id]);
        row.Show(data.Name, data.Info, Numbers.CalculateNumbers(data.PriceH, 0), Local($"{data.PriceA}"), data.LvlRes + data.LvlAmb);
        if (id == 0)
            CheckUpgradeVideoAds();
        else
            row.ShowSoftButton(data.LvlRes < UpgradeTable.SoftLevels && data.PriceH != UpgradeRow.Repeatable);
    }

    /// <summary>Shows something else in place of a row's info, until the row is next refreshed.</summary>
    public void UpdateInfo(int id, string info) => UpgradeCache[id].Info.Value = info;

    public void CheckUpgradeVideoAds() => UpgradeCache[0].ShowSoftButton(GC.Videos.VideoAdsCheck() && !upgrades.BoostRuns);

    protected virtual void Close() => GC.Windows.CloseAnimated(Object);

    /// <returns>Whether it was paid.</returns>
    protected abstract bool PaySoft(float price);

    protected virtual void OnBought(int id, bool hard, float price)
    {
    }

    private void BuyUpgrade(int id, bool hard)
    {
        GC.Audio.PlaySound(Sounds.Buy);
        var data = upgrades.UpgradeData[id];
        if (!upgrades.UpgradeCheck(id))
            Tell(Txt.MaxLevelReached62);
        else if (hard)
            GC.Wallet.AskToPay(Hard, data.PriceA, data.Name, () => Raise(id, hard, data.PriceA));
        else if (PaySoft(data.PriceH))
            Raise(id, hard, data.PriceH);
    }

    private void Raise(int id, bool hard, float price)
    {
        upgrades.UpgradeUp(id, hard);
        OnBought(id, hard, price);
    }
}

/// <summary>Earth's purchases also count for the quests and drive the tutorial.</summary>
internal sealed class EarthUpgradeWindow(GameController game, UpgradeSet upgrades)
    : UpgradeWindow(game, upgrades, "WindowUpgrade", "Upgrade", VideoRewards.Upgrade)
{
    protected override Sprite[] Icons => GC.Sprites.UpgradeSprite;
    protected override Currency Soft => Currency.Honey;
    protected override Currency Hard => Currency.Amber;

    protected override void Close()
    {
        base.Close();
        GC.Tutorial.Advance(TutorialStep.BuyUpgrade, TutorialStep.OpenUpgrades);
        GC.Tutorial.Advance(TutorialStep.CloseUpgrades, TutorialStep.Done);
    }

    protected override bool PaySoft(float price) => GC.Tutorial.TrainingStatus == TutorialStep.BuyUpgrade || GC.Shop.SpendHoney(price);

    protected override void OnBought(int id, bool hard, float price)
    {
        if (hard)
            GC.Quests.ChangeQuestProgress(QuestKind.AmberSpent, (int)price);
        GC.Quests.ChangeQuestProgress(QuestKind.UpgradesBought, 1);
        if (id == EarthUpgradeIndex.HiveSpawn)
            GC.Tutorial.Advance(TutorialStep.BuyUpgrade, TutorialStep.CloseUpgrades);
    }
}

internal sealed class MarsUpgradeWindow(GameController game, UpgradeSet upgrades)
    : UpgradeWindow(game, upgrades, "WindowMarsUpgrade", "UpgradeMars", VideoRewards.MarsUpgrade)
{
    protected override Sprite[] Icons => GC.Sprites.UpgradeMarsSprite;
    protected override Currency Soft => Currency.Scrap;
    protected override Currency Hard => Currency.BitCoin;

    protected override bool PaySoft(float price) => GC.Wallet.PayOrTell(Soft, price);
}
