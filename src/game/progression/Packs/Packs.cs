/*
 * Wires the rows of both pack windows, grants what is taken and restores lasting packs from the
 * save. A press goes through Wire to BuyDonate or BuyMarsDonate, which apply the pack and end in
 * FinishGrant; that one ends the ads, redraws the offers, saves and thanks. The two caching
 * methods must run before rows can be drawn or pressed. Load may come earlier, because redrawing
 * empty caches does nothing. Rows, sprites and texts are all indexed by slot.
 */
namespace Pellowdrift.Game;

/// <summary>The pack windows of both planets and what their packs grant. Nothing is paid, and every pack ends the interstitials.</summary>
public sealed class Packs(GameController game) : Feature(game)
{
    /// <summary>
    /// Stored as a mark only; this class looks for the key and does not compare the text.
    /// </summary>
    private const string Owned = "buyed";

    /// <summary>
    /// Any one of these in the save means that a pack was taken and the ads stay off. The amber
    /// keys are numbered from 1, so Tiny, slot 3, has key 1.
    /// </summary>
    private static readonly string[] KeysOfTakenPacks =
    [
        SaveKeys.NoAds, SaveKeys.X2Res, SaveKeys.MarsX2Res, SaveKeys.Mult,
        .. Enumerable.Range(1, PackTable.DonateListAmber.Count).Select(SaveKeys.AmberPack),
    ];

    /// <summary>
    /// One entry per row, by slot, and empty until the window is wired.
    /// </summary>
    private DonateCacheStruct[] DonateCache = [];
    private DonateCacheStruct[] DonateMarsCache = [];

    /// <summary>The factor on Earth's income: 2 once the doubling is owned.</summary>
    public int DonatexRes { get; private set; } = 1;

    /// <summary>The same for Mars.</summary>
    public int DonateMarsxRes { get; private set; } = 1;

    public bool NoAds { get; private set; }

    public SceneObject WindowsDonate => Obj(GameWindows.Packs.Root);
    public SceneObject WindowsMarsDonate => Obj(GameWindows.MarsPacks.Root);

    /// <summary>Whether an Earth pack is still on offer, whatever the name suggests.</summary>
    public bool DonateBuyed(int slot) => slot switch
    {
        PackSlot.DoubleIncome => DonatexRes == 1,
        PackSlot.NoAds => !NoAds,
        _ => true,
    };

    /// <summary>The same for a Mars pack.</summary>
    public bool DonateMarsBuyed(int slot) => slot != PackSlot.DoubleIncome || DonateMarsxRes == 1;

    public void DonateWindowChache() => DonateCache = Wire(WindowsDonate, "Donate", DonateBuyed, BuyDonate);

    public void DonateMarsWindowChache() => DonateMarsCache = Wire(WindowsMarsDonate, "DonateMars", DonateMarsBuyed, BuyMarsDonate);

    public void InitDonate()
    {
        for (int id = 0; id < DonateCache.Length; id++)
            UpdateDonateTab(id);
    }

    public void InitDonateMars()
    {
        for (int id = 0; id < DonateMarsCache.Length; id++)
            UpdateDonateMarsTab(id);
    }

    /// <summary>
    /// A save that holds only an amber key gives true, false, false: the ads end and no income is
    /// doubled.
    /// </summary>
    public void Load() => Restore(KeysOfTakenPacks.Any(SaL.H), SaL.H(SaveKeys.X2Res), SaL.H(SaveKeys.MarsX2Res));

    /// <summary>Gives the lasting packs that are named, without thanks. One that is owned already is never taken away.</summary>
    public void Restore(bool noAds, bool earthDouble, bool marsDouble)
    {
        if (earthDouble)
            DoubleEarthIncome();
        if (marsDouble)
            DoubleMarsIncome();
        // Comes after the doublings because BuyNoAds also redraws the offers, which must already
        // show them as owned. Either doubling ends the ads even if noAds is false.
        if (noAds || earthDouble || marsDouble)
            BuyNoAds();
    }

    /// <summary>Opens the pack window of the planet on view.</summary>
    public void OpenWindow() => GC.Windows.ChangeStatusWindow(GC.Planets.OnMars ? WindowsMarsDonate : WindowsDonate);

    /// <summary>
    /// Does nothing for a lasting pack that is owned already. The button calls this even then, so
    /// the test here is what stops a second grant.
    /// </summary>
    public void BuyDonate(int id)
    {
        if (!DonateBuyed(id))
            return;

        switch (id)
        {
            case PackSlot.Video:
                GC.Videos.VideoAdsStartVideo(VideoRewards.Amber);
                // Leaves without FinishGrant: starting a video neither ends the interstitials nor
                // gives thanks here.
                return;
            case PackSlot.DoubleIncome:
                DoubleEarthIncome();
                break;
            case PackSlot.DoubleBalance:
                // The present balance is itself the amount added, so 500 honey becomes 1000 and 0
                // stays 0.
                GC.Wallet.EditHoney(GC.Wallet.MainResources);
                SaL.ISum(SaveKeys.Mult, 1);
                break;
            case >= PackSlot.Tiny and <= PackSlot.Huge:
                // Slot 5 gives index 2, which is 500 amber, and raises the count under key 3.
                GC.Wallet.EditAmber(PackTable.DonateListAmber[id - PackSlot.Tiny]);
                SaL.ISum(SaveKeys.AmberPack(id - PackSlot.Tiny + 1), 1);
                break;
        }

        // NoAds has no case above, since ending the ads in this call is its whole grant.
        FinishGrant();
    }

    public void BuyMarsDonate(int id)
    {
        if (!DonateMarsBuyed(id))
            return;

        switch (id)
        {
            case PackSlot.Video:
                GC.Videos.VideoAdsStartVideo(VideoRewards.AmberMars);
                return;
            case PackSlot.DoubleIncome:
                DoubleMarsIncome();
                break;
            case PackSlot.DoubleBalance:
                GC.Wallet.EditScrap(GC.Wallet.Scrap);
                break;
            case >= PackSlot.Tiny and <= PackSlot.Huge:
                GC.Wallet.EditBitCoine(PackTable.DonateListBit[id - PackSlot.Tiny]);
                SaL.ISum(SaveKeys.MarsAmberPack(id - PackSlot.Tiny + 1), 1);
                break;
        }

        FinishGrant();
    }

    protected internal override void OnLanguageChanged() => ShowOffers();

    private DonateCacheStruct[] Wire(SceneObject window, string prefix, Func<int, bool> onOffer, Action<int> take)
    {
        OnPress(prefix + "BackButton", () => GC.Windows.CloseAnimated(window));
        // The layout creates the rows in slot order, so a row's position is its slot. The fixed
        // slots below and the press handlers rely on that.
        DonateCacheStruct[] rows = [.. Obj(prefix + "Content").Children.Select(row => new DonateCacheStruct(row))];
        rows[PackSlot.DoubleIncome].Anonce.Sprite = GC.Sprites.AnoncesForShop[0];
        rows[PackSlot.Large].Anonce.Sprite = GC.Sprites.AnoncesForShop[1];
        rows[PackSlot.Video].Money.Sprite = GC.Sprites.VideoAdsSpr;
        // The video button wears its own picture, so its caption is hidden. Show still writes the
        // caption's text, without effect on view.
        rows[PackSlot.Video].CostM.Object.Active = false;
        foreach (var (slot, row) in rows.Index())
        {
            var button = row.Money.Object.With(new GreyUnless(() => onOffer(slot)));
            Orvik.OnClickDownListener(button, () =>
            {
                // Asked before the pack is taken, because taking a doubling ends its offer and the
                // sound would be lost. A video makes no buying sound.
                if (onOffer(slot) && slot != PackSlot.Video)
                    GC.Audio.PlaySound(Sounds.Buy);
                take(slot);
            });
        }

        return rows;
    }

    private void DoubleEarthIncome()
    {
        SaL.S(SaveKeys.X2Res, Owned);
        // Assigned, not multiplied, so a repeat through Restore leaves it at 2. It is set before
        // the income is recalculated, so that the new factor can count.
        DonatexRes = 2;
        GC.Income.CalculateHps();
    }

    private void DoubleMarsIncome()
    {
        SaL.S(SaveKeys.MarsX2Res, Owned);
        DonateMarsxRes = 2;
        GC.Income.CalculateHps();
    }

    private void BuyNoAds()
    {
        SaL.S(SaveKeys.NoAds, Owned);
        NoAds = true;
        // The doublings do not redraw the rows themselves; both their callers reach this line
        // afterwards.
        ShowOffers();
    }

    private void FinishGrant()
    {
        BuyNoAds();
        GC.Cloud.SaveData();
        // Only the message depends on these states. The grant is applied and saved even during a
        // restart or while loading.
        if (!GC.RestartAtcive && GC.Flags.CheckState(State.NotLoading))
            Tell(Txt.PackGranted185);
    }

    private void ShowOffers()
    {
        // Both planets are redrawn, since the language and the lasting packs can change either
        // window.
        InitDonate();
        InitDonateMars();
    }

    private void UpdateDonateTab(int id) =>
        Show(DonateCache[id], GC.Sprites.DonateSprite[id], PackTable.DonateData(Texts, id), DonateBuyed(id));

    private void UpdateDonateMarsTab(int id) =>
        Show(DonateMarsCache[id], GC.Sprites.DonateMarsSprite[id], PackTable.DonateMarsData(Texts, id), DonateMarsBuyed(id));

    private void Show(DonateCacheStruct row, Sprite icon, DonateDataStruct pack, bool onOffer)
    {
        row.Img.Sprite = icon;
        (row.Name.Value, row.Info.Value) = pack;
        // Packs that can be taken repeatedly stay on offer and keep the caption for collecting. An
        // owned one gets the other caption and the tick.
        row.CostM.Value = onOffer ? Texts[Txt.Collect211] : Texts[Phrase.Owned];
        row.MoneyIcon.Object.Active = !onOffer;
    }
}
