namespace Pellowdrift.Game;

/// <summary>A cell that a card has gained, with the card as it was and as it is now.</summary>
public readonly record struct CardGain(int Index, int Cell, BeeBoost Before, BeeBoost After)
{
    public bool HasRisen => After.Level > Before.Level;
}

/// <summary>The player's booster cards: what unlocks and fills them, their saved form, and their tab of the chest window.</summary>
public sealed class BoosterCards(GameController game) : Feature(game)
{
    private CardView[] views = [];

    public BeeBoosts Boosts { get; } = new();

    public void InitBeeBoost() => views = [.. Obj("WindowBoosters").Children.Select(card => new CardView(card, GC.Sprites))];

    public void Load()
    {
        for (int i = 0; i < BeeBoosts.Count; i++)
            Boosts[i] = new BeeBoost(SaL.I(SaveKeys.BoosterLevel(i)), SaL.I(SaveKeys.Booster(i)));
        CountUnlocked();
    }

    public BoosterContainer GetData()
    {
        var cards = Enumerable.Range(0, BeeBoosts.Count).Select(i => Boosts[i]).ToList();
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
    public void UnlockCard(int card) => CountUnlocked(newCard: card);

    /// <summary>The income multiplier of a card.</summary>
    public float GetBoostersValues(int id) => Boosts[id].Percent;

    /// <summary>Fills a random empty cell of one of the cards that are next in line; none when no card can take a piece.</summary>
    public CardGain? AddPiece() => Boosts.Candidates() is { Length: > 0 } candidates ? SetBoosterValue(Random.Pick(candidates)) : null;

    /// <summary>Redraws every card, and the counts of the cards at each level.</summary>
    public void SetBoostersFrames()
    {
        foreach (var (i, view) in views.Index())
            view.Show(i, Boosts[i], unlocked: i < Boosts.Unlocked);
        for (int level = 0; level <= BeeBoost.MaxLevel; level++)
            Label($"{level}WindowBoostersInfoCardCountText").Value = $"{Boosts.GetBoostersCount(level)}/{BeeBoosts.Count}";
    }

    private CardGain SetBoosterValue(int id)
    {
        var before = Boosts[id];
        int cell = Random.Pick(before.EmptyCells());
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

    private void SaveBooster(int index, BeeBoost card)
    {
        Boosts[index] = card;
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
