namespace Pellowdrift.Game;

/// <summary>The player's booster cards: what unlocks and fills them, their saved form, and their tab of the chest window.</summary>
public sealed class BoosterCards(GameController game) : Feature(game)
{
    private CardView[] views = [];

    public BeeBoosts Boosts { get; } = new();

    public void InitBeeBoost()
    {
        SetBoostersView();
        SetCardsInfo();
    }

    public void Load()
    {
        for (int i = 0; i < BeeBoosts.Count; i++)
            Boosts.SetBooster(i, LoadBooster(i));
        CountUnlocked();
    }

    public BoosterContainer GetData()
    {
        var cards = Enumerable.Range(0, BeeBoosts.Count).Select(Boosts.GetBooster).ToList();
        return new BoosterContainer([.. cards.Select(card => card.Cell)], [.. cards.Select(card => card.Level)]);
    }

    /// <summary>Takes over the cards of a cloud record, whose discoveries, queen and restarts must be in place already.</summary>
    public void Restore(BoosterContainer record)
    {
        foreach (var (i, (cell, level)) in record.Booster.Zip(record.Level).Take(BeeBoosts.Count).Index())
        {
            if (cell >= 0)
                SaveBooster(i, new BeeBoost(level, cell));
        }

        CountUnlocked();
        GC.Income.CalculateHps();
        GC.Shop.InitShop();
    }

    /// <summary>A kind is being discovered, or the first queen made. Doing so again after a restart changes nothing.</summary>
    public void SetBoosterFrameOn(int card) => CountUnlocked(newCard: card);

    /// <summary>The income multiplier of a card.</summary>
    public float GetBoostersValues(int id) => BeeBoost.GetPercent(Boosts.GetBooster(id).Level);

    /// <summary>Fills a random empty cell of one of the cards that are next in line; none when no card can take a piece.</summary>
    public CardGain? AddPiece() => Boosts.Candidates() is { Length: > 0 } candidates ? SetBoosterValue(Random.Pick(candidates)) : null;

    /// <summary>Redraws every card, and the counts of the cards at each level.</summary>
    public void SetBoostersFrames()
    {
        foreach (var (i, view) in views.Index())
            view.Show(i, Boosts.GetBooster(i), unlocked: i < Boosts.Unlocked);
        SetCardsInfo();
    }

    private void SetBoostersView() => views = [.. Obj("WindowBoosters").Children.Select(card => new CardView(card, GC.Sprites))];

    private void SetCardsInfo()
    {
        for (int level = 0; level <= BeeBoost.MaxLevel; level++)
            SetCardInfo(level);
    }

    private void SetCardInfo(int level) =>
        Label($"{level}WindowBoostersInfoCardCountText").Value = $"{Boosts.GetBoostersCount(level)}/{BeeBoosts.Count}";

    private CardGain SetBoosterValue(int id)
    {
        var before = Boosts.GetBooster(id);
        int cell = Random.Pick(before.GetCellInfo());
        var gain = new CardGain(id, cell, before, before.TurnCellOn(cell));
        SaveBooster(id, gain.After);
        SetBoostersFrames();
        if (gain.HasRisen)
        {
            GC.Income.CalculateHps();
            if (id != BeeBoosts.QueenCard)
                GC.Shop.UpdateShopTab(id);
            GC.Cloud.SaveData();
        }

        return gain;
    }

    private BeeBoost LoadBooster(int index) => new(SaL.I(SaveKeys.BoosterLevel(index)), SaL.I(SaveKeys.Booster(index)));

    private void SaveBooster(int index, BeeBoost card)
    {
        Boosts.SetBooster(index, card);
        SaL.I(SaveKeys.Booster(index), card.Cell);
        SaL.I(SaveKeys.BoosterLevel(index), card.Level);
    }

    /// <summary>Always worked out anew, never counted up, so that it is the same before and after a load.</summary>
    /// <param name="newCard">Counts as earned although its bee or queen is not registered yet.</param>
    private void CountUnlocked(int? newCard = null)
    {
        // An Earth restart forgets the discoveries, but takes a queen and with her every kind.
        bool all = SaL.H(SaveKeys.BoostersCounter) || SaL.I(SaveKeys.AltarHoneyPower) > 0;
        int kinds = Enumerable.Range(0, BeeKinds.CountOfBees).TakeWhile(kind => kind == newCard || GC.Bees.IsDiscovered(kind)).Count();
        bool queen = newCard == BeeBoosts.QueenCard || GC.Bosses.BeeBossPower > 0;
        Boosts.Unlocked = all ? BeeBoosts.Count : kinds + (queen ? 1 : 0);
        if (Boosts.Unlocked == BeeBoosts.Count)
            SaL.B(SaveKeys.BoostersCounter, true);
        SetBoostersFrames();
    }
}
