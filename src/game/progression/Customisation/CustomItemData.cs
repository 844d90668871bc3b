namespace Pellowdrift.Game;

/// <summary>The look of a cell in the wardrobe's list.</summary>
/// <param name="Closed">The lock; none for an item that is owned.</param>
internal readonly record struct CustomItemData(Sprite Frame, Sprite Image, Sprite? Closed);
