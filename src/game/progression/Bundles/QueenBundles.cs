/*
 * Keeps one set of packs on offer against a saved countdown. QueensSalesInit finds the window's
 * parts, then resumes the saved set or draws one. When the window's countdown has run out or the
 * set is taken, OfferNextSet draws again and refreshes the texts and the button that leads here.
 * PickedQueensSet ties this together: Goods follows from it, and with Goods both the texts and the
 * grants.
 */
namespace Pellowdrift.Game;

/// <summary>The queen's timed offer of three Earth packs at once. Its window opens over whatever else is open.</summary>
public sealed class QueenBundles(GameController game) : Feature(game)
{
    private const float SecondsBeforeOffer = 5;

    /// <summary>
    /// Indexed by line, not by good. Empty until WindowQueensSalesCache has run, so a language
    /// change before that loops over nothing.
    /// </summary>
    private Text[] WindowQueensSalesGoodsText = [];
    private Text[] goodsInfo = [];
    private Image[] WindowQueensSalesGoodsImages = [];

    public int PickedQueensSet { get; private set; }
    public SceneObject QueensSalesWindow => Obj(GameWindows.Bundle.Root);

    private SceneObject QueensSalesFrame => Obj("QueenSalesFrame");
    private Text WindowQueensSalesTimerTxt => Label("QueensGoodsTimerTime");
    private Text SuperSalesText => Label("SuperSalesText");
    private IReadOnlyList<int> Goods => BundleTable.QueensSets[PickedQueensSet];

    public void QueensSalesInit()
    {
        // The order matters: the last step writes the goods of the picked set into the texts that
        // the first one found.
        WindowQueensSalesCache();
        PickQueensSet(forsedBuy: false);
        WindowQueensSalesInit();
    }

    /// <summary>From the second start with a saved game on, the window opens by itself.</summary>
    public void OfferAfterLoad()
    {
        if (!SaL.H(SaveKeys.QueensSalesShow))
        {
            SaL.B(SaveKeys.QueensSalesShow, true);
            return;
        }

        After(SecondsBeforeOffer, () =>
        {
            if (QueensSalesFrame.Active)
                GC.Windows.ChangeStatusWindow(QueensSalesWindow);
        });
    }

    public void QueensSalesWindowsChangeStatusCheck()
    {
        GC.Flags.SetState(State.QueenSalesWindowActive);
        QueensSalesUpdateTimeUI();
        QueensWindowSetLanguage();
    }

    /// <summary>Redraws the window's countdown; when it has run out, a new set goes on offer.</summary>
    public void QueensSalesUpdateTimeUI()
    {
        if (TimeLeft() == null)
            OfferNextSet();
        // Read again, because OfferNextSet may just have started a new time.
        WindowQueensSalesTimerTxt.Value = TimeLeft() ?? "";
    }

    /// <summary>
    /// Unlike the window's countdown, this does not draw a new set when the time is out: the text
    /// goes blank and the tag is hidden.
    /// </summary>
    public void QueenSalesButtonTimeUpdateUI()
    {
        SuperSalesText.Value = TimeLeft() ?? "";
        Obj("SuperSalesTag").Active = SuperSalesText.Value != "";
    }

    protected internal override void OnLanguageChanged() => QueensWindowSetLanguage();

    private void WindowQueensSalesCache()
    {
        var goods = Obj("QueensGoodsInfoBack");
        var lines = Enumerable.Range(0, BundleTable.GoodsPerSet);
        WindowQueensSalesGoodsText = [.. lines.Select(line => goods.Find<Text>($"Text{line}"))];
        goodsInfo = [.. lines.Select(line => goods.Find<Text>($"Info{line}"))];
        WindowQueensSalesGoodsImages = [.. lines.Select(line => goods.Find($"QueensGood{line + 1}").Find<Image>("Image"))];

        OnPress("QueensGoodsButtonBuy", BuyQueensSet);
        OnPress("QueensGoodsClose", () =>
        {
            GC.Audio.PlaySound(Sounds.Menu);
            GC.Windows.PopOut(QueensSalesWindow, () => GC.Flags.SetState(State.NotQueenSalesWindowActive));
        });
    }

    /// <summary>
    /// With false, a saved set survives a restart as long as its time runs. True, passed after a
    /// purchase and also when the time is out, draws regardless and may give the same set again:
    /// with NoAds but not X2Res saved, set 3 is the only choice.
    /// </summary>
    private void PickQueensSet(bool forsedBuy)
    {
        if (!forsedBuy && SaL.H(SaveKeys.QueensSet) && GC.TimedKeys.IsRunning(SaveKeys.SuperSalesTime))
        {
            PickedQueensSet = SaL.I(SaveKeys.QueensSet);
            return;
        }

        var sets = BundleTable.SetsFor(SaL.H(SaveKeys.X2Res), SaL.H(SaveKeys.NoAds));
        PickedQueensSet = sets[Random.Range(0, sets.Count)];
        SaL.I(SaveKeys.QueensSet, PickedQueensSet);
        StartOfferTime();
    }

    /// <summary>A time that is still running is kept.</summary>
    private void StartOfferTime() =>
        GC.TimedKeys.SaveTimeBuff(SaveKeys.SuperSalesTime, Random.Range(BundleTable.ShortestHours, BundleTable.LongestHours));

    private string? TimeLeft()
    {
        if (!SaL.H(SaveKeys.SuperSalesTime))
            StartOfferTime();
        return GC.TimedKeys.LoadTimeBuff(SaveKeys.SuperSalesTime);
    }

    private void OfferNextSet()
    {
        PickQueensSet(forsedBuy: true);
        WindowQueensSalesInit();
    }

    private void WindowQueensSalesInit()
    {
        QueensWindowSetLanguage();
        QueenSalesButtonTimeUpdateUI();

        // A new player is spared the very first offer, and with it the button that would lead to an empty window.
        Obj("SuperSalesButton").Active = QueensSalesFrame.Active = SaL.H(SaveKeys.Sales);
        // Reads the frame's new state, so it has to follow the line that sets it.
        Obj("SwapWorldsFrame").Box = FieldButtonsLayout.PlanetButton(besideBundle: QueensSalesFrame.Active);
        // Stored only after it was read above; stored sooner, the very first offer would show too.
        SaL.B(SaveKeys.Sales, true);
    }

    private void QueensWindowSetLanguage()
    {
        for (int line = 0; line < WindowQueensSalesGoodsText.Length; line++)
        {
            int good = BundleTable.GoodOnLine(line);
            int slot = Goods[good];
            var (name, info) = PackTable.DonateData(Texts, slot);
            WindowQueensSalesGoodsText[line].Value = $"{good + 1}) {name}";
            goodsInfo[line].Value = GC.Packs.DonateBuyed(slot) ? info : Texts[Phrase.Owned];
            WindowQueensSalesGoodsImages[line].Sprite = GC.Sprites.DonateSprite[slot];
        }
    }

    // The grants do the thanking: every set has a pack that is always on offer.
    private void BuyQueensSet()
    {
        foreach (int slot in Goods)
            GC.Packs.BuyDonate(slot);
        // Follows the loop because Goods depends on PickedQueensSet: drawn sooner, the new set
        // would be granted instead.
        OfferNextSet();
        GC.Audio.PlaySound(Sounds.Buy);
        Obj("QueensGoodsCheer").PlayCheer();
    }
}
