namespace Pellowdrift.Game;

/// <param name="Place">Counted from 0.</param>
/// <param name="LoginId">Empty in the player's own row, which does not repeat it.</param>
/// <param name="SocialId">Empty for a player without a social login.</param>
public sealed record RatingRow(int Place, string Name, int Level, string LoginId, string SocialId);
