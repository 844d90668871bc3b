namespace Pellowdrift.Platform;

/// <summary>An account that has logged in, both as it is stored and as a friends list names it.</summary>
internal sealed record SocialMember(string Id, string Name);

/// <summary>The answer to <see cref="GraphPaths.Me"/>.</summary>
internal sealed record SocialIdentity(string Id, string FirstName);

/// <summary>The answer to <see cref="GraphPaths.Friends"/>.</summary>
internal sealed record SocialFriends(SocialMember[] Data);
