namespace Pellowdrift.Game;

/// <summary>Where an item sits in the wardrobe's preview.</summary>
/// <param name="LocalPos">The offset of the image's lower-left corner from its anchor.</param>
/// <param name="LocalScale">The offset of its upper-right corner.</param>
/// <param name="LocalScaleBee">The scale of the bee that wears it.</param>
public readonly record struct BeeCustomPositionUI(Vector2 LocalPos, Vector2 LocalScale, float ZRotation, float LocalScaleBee);
