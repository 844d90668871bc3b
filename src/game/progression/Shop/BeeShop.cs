/*
 * Keeps the purchase counts and prices of the bee shop and the widgets that show them, both
 * indexed by kind. Load or InitShopData fills the data, ShopWindowChache collects the widgets and
 * wires the buttons, and InitShop then writes texts and prices into the rows. A purchase by honey,
 * amber or video raises a count and ends in Deliver, which creates the bee, redraws the row and
 * saves. Only the counts are stored, since prices follow from them.
 */
namespace Pellowdrift.Game;

/// <summary>Sells the discovered Earth kinds for honey or amber, and now and then one for a video. Row r sells kind r.</summary>
public sealed class BeeShop(GameController game) : Feature(game)
{
    /// <summary>
    /// About 125 seconds, counted from the moment a video bee is granted.
    /// </summary>
    private const float VideoPauseHours = 0.03472f;

    /// <summary>
    /// The elements are structs, so they are changed in place through the array; a change to a
    /// local copy would be lost.
    /// </summary>
    public ShopDataStruct[] ShopData { get; } = new ShopDataStruct[BeeKinds.CountOfBees];
    /// <summary>
    /// Empty until ShopWindowChache has run, so redrawing a row before that fails on the index.
    /// </summary>
    public OfferWidgets[] ShopCache { get; private set; } = [];
    public SceneObject WindowsShop => Obj(GameWindows.Shop.Root);

    /// <summary>The rows, shown as their kinds are unlocked.</summary>
    public IReadOnlyList<SceneObject> UnclockedBee => Obj("ShopContent").Children;

    /// <summary>Grants the bee whose video was started last.</summary>
    public Action? VideoAdsBeeRevenue { get; private set; }

    public void ShopWindowChache()
    {
        ShopCache = [.. UnclockedBee.Select(row => new OfferWidgets(row))];
        foreach (var (id, row) in ShopCache.Index())
        {
            row.Img.Sprite = GC.Sprites.OfKind(id);
            // The price is read from ShopData at each check, so the button follows a price that
            // has risen since the wiring.
            row.Honey.AddComponent(new GreyUnless(() => GC.Wallet.Covers(Currency.Honey, ShopData[id].PriceH)));
            row.Amber.AddComponent(new GreyUnless(() => GC.Wallet.Covers(Currency.Amber, ShopData[id].PriceA)));
            Orvik.OnClickDownListener(row.Honey, () => BuySHop(id, Currency.Honey));
            Orvik.OnClickDownListener(row.Amber, () => BuySHop(id, Currency.Amber));
            Orvik.OnClickDownListener(VideoOffer(id), () =>
            {
                // Set before the video starts, so that the reward finds the row that was pressed.
                VideoAdsBeeRevenue = () => GrantVideoBee(id);
                GC.Videos.VideoAdsStartVideo(VideoRewards.Bee);
            });
        }

        OnPress("ShopBackButton", () =>
        {
            GC.Windows.CloseAnimated(WindowsShop);
            // The first move is for a player who leaves without buying and must open the shop
            // again, the second for one who has bought.
            GC.Tutorial.Advance(TutorialStep.BuyBee, TutorialStep.OpenShop);
            GC.Tutorial.Advance(TutorialStep.CloseShop, TutorialStep.Merge);
        });
    }

    /// <summary>Sets every row to nothing bought.</summary>
    public void InitShopData() => SetBought(_ => default);

    public void Load()
    {
        // Kinds beyond the end of a saved list count as zero, so a shorter list still loads. The
        // rows are not redrawn here.
        var (honey, amber) = (SaL.GetList(SaveKeys.BeeBoughtRes), SaL.GetList(SaveKeys.BeeBoughtAmb));
        SetBought(id => (honey.ElementAtOrDefault(id), amber.ElementAtOrDefault(id)));
    }

    /// <summary>Puts every row at given purchase counts, and stores them.</summary>
    public void Restore(Func<int, (int LvlRes, int LvlAmb)> boughtOf)
    {
        SetBought(boughtOf);
        // SetBought leaves the texts empty, so the rows have to be filled again.
        InitShop();
        Save();
    }

    public void InitShop()
    {
        for (int id = 0; id < ShopData.Length; id++)
            UpdateShopTab(id);
    }

    /// <summary>Redraws a row, with the income that its kind has now.</summary>
    public void UpdateShopTab(int id)
    {
        InitShopeLanguage(id);
        UpdateShopLanguage(id);
        ShopCache[id].CostA.Value = Local($"{ShopData[id].PriceA}");
        ShopCache[id].Lvl.Value = $"{ShopData[id].LvlRes + ShopData[id].LvlAmb}";
    }

    /// <summary>Pays honey for a bee or an upgrade, which counts for the quest, or tells the player that there is too little.</summary>
    public bool SpendHoney(float price)
    {
        if (!GC.Wallet.PayOrTell(Currency.Honey, price))
            return false;

        // A price beyond the range of int counts as 2,147,483,647 instead of overflowing; the
        // dearest kinds start above that.
        GC.Quests.ChangeQuestProgress(QuestKind.HoneySpent, int.CreateSaturating(price));
        return true;
    }

    /// <summary>The shop is opening: a random row offers its bee for a video.</summary>
    internal void OfferVideoBee()
    {
        if (GC.Bees.CountOfUnlockedBee > 0)
            VideAdsSwitcher(Random.Range(0, GC.Bees.CountOfUnlockedBee));
    }

    /// <summary>
    /// Names and income lines are kept as finished text, so they must be built anew in the new
    /// language.
    /// </summary>
    protected internal override void OnLanguageChanged() => InitShop();

    private void InitShopeLanguage(int id)
    {
        ShopData[id].Name = Texts.BeesName(id);
        ShopData[id].Info = $"{Texts[Txt.BeeIncome39]} {Numbers.CalculateNumbers(GC.Income.CalculateRPS(id))} {Texts[Txt.PerSecond0]}";
    }

    private void UpdateShopLanguage(int id)
    {
        var (row, data) = (ShopCache[id], ShopData[id]);
        (row.Name.Value, row.Info.Value, row.CostH.Value) = (data.Name, data.Info, Numbers.CalculateNumbers(data.PriceH));
    }

    private SceneObject VideoOffer(int id) => UnclockedBee[id].Find("VideoAds");

    private void VideAdsSwitcher(int id)
    {
        // Needs a video at hand, the pause after the last grant to be over, and the tutorial
        // finished. If one fails, the loop hides the button in each row.
        bool offered = GC.Videos.VideoAdsCheck() && !GC.TimedKeys.IsRunning(SaveKeys.VideoBee) && GC.Tutorial.IsThrough;
        for (int row = 0; row < ShopData.Length; row++)
            VideoOffer(row).Active = offered && row == id;
    }

    private void BuySHop(int id, Currency idBuy)
    {
        // Checked before any payment, so a full location costs the player nothing.
        if (!GC.Bees.HasRoomFor(id))
        {
            Tell(Txt.LocationFull70);
            return;
        }

        GC.Audio.PlaySound(Sounds.Buy);
        // Amber is spent only after a question, so the delivery waits in the callback. In the
        // tutorial's buying step SpendHoney is skipped, which makes the honey purchase free and
        // leaves the honey quest as it was.
        if (idBuy == Currency.Amber)
            GC.Wallet.AskToPay(Currency.Amber, ShopData[id].PriceA, ShopData[id].Name, () => BoughtWithAmber(id));
        else if (GC.Tutorial.TrainingStatus == TutorialStep.BuyBee || SpendHoney(ShopData[id].PriceH))
            BoughtWithHoney(id);
    }

    private void BoughtWithHoney(int id)
    {
        GC.Quests.ChangeQuestProgress(QuestKind.BeesBought, 1);
        ShopData[id].LvlRes++;
        // One step on from the current price: 650 becomes 747.5 and rounds to 750, and the next
        // purchase makes that 860.
        ShopData[id].PriceH = ShopPrices.CalculatePriceHoney(ShopData[id].PriceH, 1);
        Deliver(id);
        if (id == 0)
            GC.Tutorial.Advance(TutorialStep.BuyBee, TutorialStep.CloseShop);
    }

    private void BoughtWithAmber(int id)
    {
        GC.Quests.ChangeQuestProgress(QuestKind.AmberSpent, (int)ShopData[id].PriceA);
        GC.Quests.ChangeQuestProgress(QuestKind.BeesBought, 1);
        ShopData[id].LvlAmb++;
        Deliver(id);
    }

    private void GrantVideoBee(int id)
    {
        // Counted with the amber bees, so the honey price stays put. The quests do not count it.
        ShopData[id].LvlAmb++;
        Deliver(id);
        VideoOffer(id).Active = false;
        GC.TimedKeys.SaveTimeBuff(SaveKeys.VideoBee, VideoPauseHours);
    }

    private void Deliver(int id)
    {
        GC.Bees.CreateNewBee(Vector2.Zero, id);
        UpdateShopTab(id);
        Save();
    }

    private void SetBought(Func<int, (int LvlRes, int LvlAmb)> boughtOf)
    {
        for (int id = 0; id < ShopData.Length; id++)
        {
            var (honey, amber) = boughtOf(id);
            // Repeats the rounded steps from the base price, one for each honey purchase, and so
            // arrives at the same price that buying one by one gave.
            float price = ShopPrices.CalculatePriceHoney(ShopPrices.BeePrices[id], honey);
            ShopData[id] = new ShopDataStruct("", "", price, ShopPrices.BeePricesH[id], honey, amber);
        }
    }

    private void Save()
    {
        SaL.SetList(SaveKeys.BeeBoughtRes, ShopData.Select(row => row.LvlRes));
        SaL.SetList(SaveKeys.BeeBoughtAmb, ShopData.Select(row => row.LvlAmb));
    }
}
