namespace Pellowdrift.Platform;

/// <summary>The answer to <see cref="GraphPaths.Me"/>.</summary>
internal sealed record SocialIdentity(string Id, string FirstName);
