namespace Pellowdrift.Game;

/// <summary>The pack windows of both planets and what their packs grant. Nothing is paid, and every pack ends the interstitials.</summary>
public sealed class Packs(GameController game) : Feature(game)
{
    private const string Owned = "buyed";

    private static readonly string[] KeysOfTakenPacks =
    [
        SaveKeys.NoAds, SaveKeys.X2Res, SaveKeys.MarsX2Res, SaveKeys.Mult,
        .. Enumerable.Range(1, PackTable.DonateListAmber.Count).Select(SaveKeys.AmberPack),
    ];

    /// <summary>The factor on Earth's income: 2 once the doubling is owned.</summary>
    public int DonatexRes { get; private set; } = 1;

    /// <summary>The same for Mars.</summary>
    public int DonateMarsxRes { get; private set; } = 1;

    public bool NoAds { get; private set; }

    public SceneObject WindowsDonate => Obj("WindowDonate");
    public SceneObject WindowsMarsDonate => Obj("WindowMarsDonate");

    /// <summary>Whether an Earth pack is still on offer, whatever the name suggests.</summary>
    public bool DonateBuyed(int slot) => slot switch
    {
        PackSlot.DoubleIncome => DonatexRes == 1,
        PackSlot.NoAds => !NoAds,
        _ => true,
    };

    /// <summary>The same for a Mars pack.</summary>
    public bool DonateMarsBuyed(int slot) => slot != PackSlot.DoubleIncome || DonateMarsxRes == 1;

    public void InitDonate()
    {
        Wire(WindowsDonate, "Donate", GC.Sprites.DonateSprite, DonateBuyed, BuyDonate);
        Wire(WindowsMarsDonate, "DonateMars", GC.Sprites.DonateMarsSprite, DonateMarsBuyed, BuyMarsDonate);
    }

    public void Load() => Restore(KeysOfTakenPacks.Any(SaL.H), SaL.H(SaveKeys.X2Res), SaL.H(SaveKeys.MarsX2Res));

    /// <summary>Gives the lasting packs that are named, without thanks. One that is owned already is never taken away.</summary>
    public void Restore(bool noAds, bool earthDouble, bool marsDouble)
    {
        if (earthDouble)
            DoubleEarthIncome();
        if (marsDouble)
            DoubleMarsIncome();
        if (noAds || earthDouble || marsDouble)
            BuyNoAds();
    }

    /// <summary>Opens the pack window of the planet on view.</summary>
    public void OpenWindow() => GC.Windows.ChangeStatusWindow(GC.Planets.OnMars ? WindowsMarsDonate : WindowsDonate);

    public void BuyDonate(int id)
    {
        if (!DonateBuyed(id))
            return;

        switch (id)
        {
            case PackSlot.Video:
                GC.Videos.VideoAdsStartVideo(VideoRewards.Amber);
                return;
            case PackSlot.DoubleIncome:
                DoubleEarthIncome();
                break;
            case PackSlot.DoubleBalance:
                GC.Wallet.EditHoney(GC.Wallet.MainResources);
                SaL.ISum(SaveKeys.Mult, 1);
                break;
            case >= PackSlot.Tiny and <= PackSlot.Huge:
                GC.Wallet.EditAmber(PackTable.DonateListAmber[id - PackSlot.Tiny]);
                SaL.ISum(SaveKeys.AmberPack(id - PackSlot.Tiny + 1), 1);
                break;
        }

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

    private void Wire(SceneObject window, string prefix, Sprite[] icons, Func<int, bool> onOffer, Action<int> take)
    {
        OnPress(prefix + "BackButton", () => GC.Windows.CloseAnimated(window));
        var rows = Obj(prefix + "Content").Children;
        rows[PackSlot.DoubleIncome].Find<Image>("Anonce").Sprite = GC.Sprites.AnoncesForShop[0];
        rows[PackSlot.Large].Find<Image>("Anonce").Sprite = GC.Sprites.AnoncesForShop[1];
        foreach (var (slot, row) in rows.Index())
        {
            row.Find<Image>("Icon").Sprite = icons[slot];
            var button = row.Find("Money").With(new GreyUnless(() => onOffer(slot)));
            Orvik.OnClickDownListener(button, () =>
            {
                if (onOffer(slot) && slot != PackSlot.Video)
                    GC.Audio.PlaySound(Sounds.Buy);
                take(slot);
            });
        }
    }

    private void DoubleEarthIncome()
    {
        SaL.S(SaveKeys.X2Res, Owned);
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
        ShowOffers();
    }

    private void FinishGrant()
    {
        BuyNoAds();
        GC.Cloud.SaveData();
        if (!GC.RestartAtcive && GC.Flags.CheckState(State.NotLoading))
            Tell(Txt.PackGranted185);
    }

    private void ShowOffers()
    {
        ShowOffers(Obj("DonateContent"), DonateBuyed);
        ShowOffers(Obj("DonateMarsContent"), DonateMarsBuyed);
    }

    private void ShowOffers(SceneObject list, Func<int, bool> onOffer)
    {
        foreach (var (slot, row) in list.Children.Index())
            row.TryFind("CostM")?.Get<Text>().Value = onOffer(slot) ? Texts[Txt.Collect211] : Texts[Phrase.Owned];
    }
}
