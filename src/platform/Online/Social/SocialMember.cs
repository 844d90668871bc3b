namespace Pellowdrift.Platform;

/// <summary>An account that has logged in, both as it is stored and as a friends list names it.</summary>
internal sealed record SocialMember(string Id, string Name);
