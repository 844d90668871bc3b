namespace Pellowdrift.Game;

/// <summary>A cell that a card has gained, with the card as it was and as it is now.</summary>
public readonly record struct CardGain(int Index, int Cell, BeeBoost Before, BeeBoost After)
{
    public bool HasRisen => After.Level > Before.Level;
}
