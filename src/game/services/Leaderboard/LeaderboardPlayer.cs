namespace Pellowdrift.Game;

/// <summary>What the leaderboard is told about the player. The last two are empty without a social login.</summary>
internal sealed record LeaderboardPlayer(string uniqueID, string namePosting, long score, string deviceID, string FBID, string IrlName);
