namespace Pellowdrift.Game;

/// <summary>The window of a planet's upgrades.</summary>
/// <param name="prefix">What the names of the window's parts begin with.</param>
public abstract class UpgradeWindow(GameController game, UpgradeSet upgrades, string prefix, Currency soft, Currency hard) : Feature(game)
{
    public OfferWidgets[] UpgradeCache { get; private set; } = [];

    public void InitUpgrade()
    {
        for (int id = 0; id < UpgradeCache.Length; id++)
            UpdateUpgradeTab(id);
    }

    public void CheckUpgradeVideoAds() =>
        UpgradeCache[UpgradeTable.Boost].ShowSoftButton(GC.Videos.VideoAdsCheck() && !upgrades.BoostRuns);

    internal void UpdateUpgradeTab(int id)
    {
        var (row, data) = (UpgradeCache[id], upgrades.UpgradeData[id]);
        UpdateUpgradeLanguage(id);
        row.CostH.Value = Numbers.CalculateNumbers(data.PriceH, 0);
        row.CostA.Value = Local($"{data.PriceA}");
        row.Lvl.Value = $"{data.LvlRes + data.LvlAmb}";
        if (id == UpgradeTable.Boost)
            CheckUpgradeVideoAds();
        else
            row.ShowSoftButton(data.LvlRes < UpgradeTable.SoftLevels && data.PriceH != UpgradeRow.Repeatable);
    }

    /// <summary>Shows something else in place of a row's info, until the row is next refreshed.</summary>
    internal void UpdateInfo(int id, string info) => UpgradeCache[id].Info.Value = info;

    /// <param name="video">Offered in place of the boost's everyday price.</param>
    protected void Wire(Sprite[] icons, VideoRewards video, Action<int, Currency> buy, Action close)
    {
        UpgradeCache = [.. Obj(prefix + "Content").Children.Select(row => new OfferWidgets(row))];
        foreach (var (id, row) in UpgradeCache.Index())
        {
            row.Img.Sprite = icons[id];
            Sell(row.Amber, id, hard);
            if (id != UpgradeTable.Boost)
                Sell(row.Honey, id, soft);
        }

        var boost = UpgradeCache[UpgradeTable.Boost];
        boost.HoneyImg.Sprite = GC.Sprites.VideoAdsSpr;
        boost.CostH.Object.Active = boost.HoneyIcon.Object.Active = false;
        Orvik.OnClickDownListener(boost.Honey, () => GC.Videos.VideoAdsStartVideo(video));
        OnPress(prefix + "BackButton", close);

        void Sell(SceneObject button, int id, Currency currency)
        {
            button.AddComponent(new GreyUnless(() => upgrades.UpgradeCheck(id) && GC.Wallet.Covers(currency, PriceOf(id, currency))));
            Orvik.OnClickDownListener(button, () => buy(id, currency));
        }
    }

    /// <summary>Takes the price of the next level, after a question for the premium currency, or tells the player why not.</summary>
    /// <param name="paySoft">Takes an everyday price, and says whether it could.</param>
    /// <param name="paid">Is given the price.</param>
    protected void Charge(int id, Currency currency, Func<float, bool> paySoft, Action<float> paid)
    {
        GC.Audio.PlaySound(Sounds.Buy);
        float price = PriceOf(id, currency);
        if (!upgrades.UpgradeCheck(id))
            Tell(Txt.MaxLevelReached62);
        else if (currency == hard)
            GC.Wallet.AskToPay(hard, price, upgrades.UpgradeData[id].Name, () => paid(price));
        else if (paySoft(price))
            paid(price);
    }

    private float PriceOf(int id, Currency currency) =>
        currency == hard ? upgrades.UpgradeData[id].PriceA : upgrades.UpgradeData[id].PriceH;

    private void UpdateUpgradeLanguage(int id)
    {
        UpgradeCache[id].Name.Value = upgrades.UpgradeData[id].Name;
        UpdateInfo(id, upgrades.UpgradeData[id].Info);
    }
}
