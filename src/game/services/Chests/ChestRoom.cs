/*
 * Keeps one Chest for each rank and runs the window in which they are bought and opened.
 * ChestsInit wires the buttons and must run once the window's objects exist. A press goes to Take,
 * which opens an owned chest or else buys one. Opening turns the chest into pending prizes, which
 * ChestOpening then grants one by one through the shared ChestPrizes. Every change of a count
 * comes back through RefreshChestUI, so no caller has to redraw the window.
 */
namespace Pellowdrift.Game;

/// <summary>The player's chests by rank, and the window in which they are bought and opened.</summary>
public sealed class ChestRoom : Feature
{
    /// <summary>The same in every language.</summary>
    private const string VideoPriceText = "Получить";

    /// <summary>
    /// At 30 units a second the chest covers at most 45 units in this time; one that arrives sooner
    /// rests on the button until the time is up.
    /// </summary>
    private const float ArrivalSeconds = 1.5f;

    /// <summary>World units a second.</summary>
    private const float ArrivalSpeed = 30;

    private readonly Chest[] chests;
    private readonly ChestPrizes prizes;
    private readonly ChestOpening opening;

    public ChestRoom(GameController game)
        : base(game)
    {
        // The index in the array is the rank. The callback reads this array, so it must not be
        // called before the assignment is done; Chest calls it only from SetCount.
        chests = [.. ChestTable.Ranks.Select((_, rank) => new Chest(rank, SaL, RefreshChestUI))];
        prizes = new ChestPrizes(game);
        opening = new ChestOpening(game, prizes);
    }

    internal SceneObject WindowChestBoosts => Obj(GameWindows.Chests.Root);

    public Chest this[int rank] => chests[rank];

    public void ChestsInit()
    {
        OnPress("RewardMainOpen", () => GC.Windows.ChangeStatusWindow(WindowChestBoosts));
        Orvik.OnClickDownListener(() => GC.Windows.CloseAnimated(WindowChestBoosts), Obj("WindowChestsClose"), Obj("WindowBoostersClose"));
        // Each of these tabs is named after the frame it sits in, not the one it leads to.
        OnPress("WindowBoostersFrameInset", () => ShowTab(cards: false));
        OnPress("WindowChestsFrameInset", () => ShowTab(cards: true));
        foreach (var (rank, table) in ChestTable.Ranks.Index())
        {
            // Writing the count back to itself lifts a negative stored value to 0 and draws the
            // buttons for the first time.
            chests[rank].SetCount(chests[rank].GetCount());
            Obj($"ChestsButton{rank}").AddComponent(new GreyUnless(() => CanAfford(table)));
            OnPress($"ChestsButton{rank}", () => Take(rank));
            OnPress($"ChestInfoButton{rank}", () => ShowChestsInfo(rank));
        }

        if (!SaL.H(SaveKeys.FirstGift))
        {
            // The chest is counted before the gift is marked as given, so a run that ends between
            // the two steps does not lose it.
            chests[0].AddCount(1);
            SaL.B(SaveKeys.FirstGift, true);
        }
    }

    /// <summary>Grants the prizes of a chest that the last run was closed in the middle of.</summary>
    public void CreditLeftOver() => prizes.CreditLeftOver();

    /// <summary>Flies a chest from the middle of the field to the button of the chest window.</summary>
    public IEnumerable<Wait> AnimAddChests()
    {
        var (chest, camera) = (Obj("ChestsAnim"), Scene.Shared<Camera>());
        // The target is read once, in world units, while the chest's screen position is worked out
        // anew in each frame from the time elapsed, so its speed does not depend on the frame
        // rate.
        var button = camera.ScreenToWorld(Obj("RewardMainOpen").ScreenPosition);
        chest.Active = true;
        for (double start = Scene.Time; Scene.Time - start < ArrivalSeconds;)
        {
            float flown = ArrivalSpeed * (float)(Scene.Time - start);
            chest.ScreenPosition = camera.WorldToScreen(Maths.MoveTowards(Vector2.Zero, button, flown));
            yield return Wait.NextFrame;
        }

        chest.Active = false;
    }

    /// <summary>
    /// The labels are composed in code from the current texts, so they have to be written again.
    /// </summary>
    protected internal override void OnLanguageChanged() => RefreshChestUI();

    private bool CheckCanOpenChest(int rank) => chests[rank].GetCount() > 0;

    /// <summary>
    /// A price of 0 means a video, so the wallet is asked only about ranks that cost amber.
    /// </summary>
    private bool CanAfford(ChestTable table) =>
        table.IsForVideo ? GC.Videos.VideoAdsCheck() : GC.Wallet.Covers(Currency.Amber, table.Price);

    private void ShowTab(bool cards)
    {
        Obj("WindowChestsFrame").Active = !cards;
        Obj("WindowBoostersFrame").Active = cards;
        GC.Audio.PlaySound(Sounds.Button);
    }

    private void ShowChestsInfo(int rank)
    {
        var list = Obj($"ChestInfo{rank}");
        list.Active = !list.Active;
        // Reads the state just set: list and picture share one place, and exactly one of them
        // shows after a press.
        Obj($"ChestPicture{rank}").Active = !list.Active;
        GC.Audio.PlaySound(Sounds.Button);
    }

    private void Take(int rank)
    {
        if (CheckCanOpenChest(rank))
            OpenChests(rank);
        else
            BuyChests(rank);
    }

    private void BuyChests(int rank)
    {
        var table = ChestTable.Ranks[rank];
        if (table.IsForVideo)
        {
            // No chest is counted here, as the video has only been started; it is told which
            // reward it is for.
            GC.Videos.VideoAdsStartVideo(VideoRewards.Chest);
        }
        else if (GC.Wallet.PayOrTell(Currency.Amber, table.Price))
        {
            chests[rank].AddCount(1);
            GC.Audio.PlaySound(Sounds.Buy);
        }
    }

    private void OpenChests(int rank)
    {
        // Take has checked that a chest is there. Without that check the count would stop at 0 and
        // the prizes would still be promised.
        chests[rank].AddCount(-1);
        // Must come before the coroutine, which strikes off one promise for each prize. If a run
        // ends after two of the four prizes of rank 1, two stay pending for CreditLeftOver.
        prizes.Promise(rank);
        GC.Quests.ChangeQuestProgress(QuestKind.ChestsOpened, 1);
        StartTask(opening.OpenChestsCoroutine(rank));
    }

    private void RefreshChestUI()
    {
        foreach (var (rank, table) in ChestTable.Ranks.Index())
        {
            string button = $"ChestsButton{rank}";
            bool owned = CheckCanOpenChest(rank);
            Label(button + "ChestButtonOpen").Value = $"{Texts[Txt.ChestOpen94]} ({chests[rank].GetCount()})";
            Label(button + "ChestButtonText").Value = table.IsForVideo ? VideoPriceText : $"{table.Price}";
            Obj(button + "Owned").Active = owned;
            // Price and icon give way together to the "Owned" cover, so a button offers either
            // opening or buying.
            Obj(button + "ChestButtonText").Active = Obj(button + "ChestButtonImg").Active = !owned;
        }

        // The second picture stands for at least one chest of any rank.
        Img("RewardMainOpenIcon").Sprite = GC.Sprites.ChestSprites[chests.Any(chest => chest.GetCount() > 0) ? 1 : 0];
    }
}
