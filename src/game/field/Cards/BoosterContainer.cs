namespace Pellowdrift.Game;

/// <summary>The cards in the cloud record: for each its cell mask, or -1 to leave the card as it is, and its level.</summary>
public sealed record BoosterContainer(int[] Booster, int[] Level);
