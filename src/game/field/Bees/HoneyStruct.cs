namespace Pellowdrift.Game;

/// <summary>A kind drops <paramref name="Power"/>, and <paramref name="MaxPower"/> for a big drop.</summary>
/// <param name="Chance">Every so-manyth drop is a big one; with 0, none is.</param>
public readonly record struct HoneyStruct(int Power, int MaxPower, int Chance);
