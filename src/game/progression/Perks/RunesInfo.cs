namespace Pellowdrift.Game;

/// <summary>What the details card says of a perk.</summary>
public readonly record struct RunesInfo(string name, string info);
