namespace Pellowdrift.Game;

/// <summary>The perks of one planet: how far each can rise, the keys they are saved under, and the two pages that explain them.</summary>
public sealed record PerkTable(IReadOnlyList<int> Caps, string LevelsKey, string PointsKey, Txt Help, Txt HelpMore);
