namespace Pellowdrift.Game;

/// <summary>The perks of one planet: how far each can rise, and the keys they are saved under.</summary>
public sealed record PerkTable(IReadOnlyList<int> Caps, string LevelsKey, string PointsKey);
