namespace Pellowdrift.Platform;

/// <param name="SocialId">Empty for a player who is not linked to the social network.</param>
/// <param name="ReachedAt">When the level was first posted: of two players on one level, the earlier is ahead.</param>
internal sealed record LeaderboardEntry(string LoginId, string Name, long Level, string SocialId, DateTime ReachedAt);
