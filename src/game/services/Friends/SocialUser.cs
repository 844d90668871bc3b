/*
 * Holds one parsed account; the player's Name is a first name.
 */
namespace Pellowdrift.Game;

public sealed record SocialUser(string Id, string Name);
