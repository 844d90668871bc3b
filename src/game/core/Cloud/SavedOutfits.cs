namespace Pellowdrift.Game;

/// <summary>The item that each Earth kind wears, or <see cref="BeesCustomed.Nothing"/>.</summary>
public sealed record SavedOutfits(int[] Hat, int[] Glasses);
