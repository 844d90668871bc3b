namespace Pellowdrift.Platform;

/// <summary>The answer to <see cref="GraphPaths.Friends"/>.</summary>
internal sealed record SocialFriends(SocialMember[] Data);
