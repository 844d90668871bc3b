namespace Pellowdrift.Platform;

/// <summary>The pictures that texts can show in line, by index; shared through the scene.</summary>
public sealed record InlineSprites(IReadOnlyList<Sprite> Sprites);
