namespace Pellowdrift.Game;

/// <summary>An upgrade's level and its highest level.</summary>
public readonly record struct UpgradePattern(int buff, int max);
