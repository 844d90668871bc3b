namespace Pellowdrift.Game;

/// <summary>The set of booster cards: card i belongs to Earth kind i, and the last to the queen.</summary>
public sealed class BeeBoosts
{
    public const int QueenCard = BeeKinds.CountOfBees;
    public const int Count = QueenCard + 1;

    private readonly BeeBoost[] BoostRegister = new BeeBoost[Count];

    /// <summary>The first so many cards are unlocked.</summary>
    public int Unlocked { get; set; }

    public BeeBoost GetBooster(int index) => BoostRegister[index];

    public void SetBooster(int index, BeeBoost card) => BoostRegister[index] = card;

    /// <summary>How many cards have reached a level; for level 0, how many are unlocked.</summary>
    public int GetBoostersCount(int level) => level == 0 ? Unlocked : BoostRegister.Count(card => card.Level >= level);

    /// <summary>
    /// The level below which cards take pieces, or 0 when none does. The lowest cards fill first, and a card rises no further than
    /// level 1 until all are unlocked.
    /// </summary>
    public int CanUpgradeNext()
    {
        int lowest = BoostRegister.Take(Unlocked).Select(card => card.Level).DefaultIfEmpty(BeeBoost.MaxLevel).Min();
        return lowest < (Unlocked < Count ? 1 : BeeBoost.MaxLevel) ? lowest + 1 : 0;
    }

    /// <summary>The cards that the next piece may go to.</summary>
    public int[] Candidates()
    {
        int below = CanUpgradeNext();
        return [.. Enumerable.Range(0, Unlocked).Where(index => BoostRegister[index].Level < below)];
    }
}
