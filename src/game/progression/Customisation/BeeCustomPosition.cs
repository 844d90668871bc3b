namespace Pellowdrift.Game;

/// <summary>Where an item sits on a bee, in the units of the bee's body.</summary>
/// <param name="ZRotation">Degrees, counter-clockwise.</param>
public readonly record struct BeeCustomPosition(Vector2 LocalPos, Vector2 LocalScale, float ZRotation);
