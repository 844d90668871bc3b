namespace Pellowdrift.Game;

/// <summary>Which hats and glasses are owned, by item.</summary>
public sealed record SavedCatalogue(bool[] Bought);
