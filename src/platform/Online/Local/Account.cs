namespace Pellowdrift.Platform;

/// <summary>Who the player is to the stand-ins.</summary>
internal sealed class Account(string configuredName)
{
    // Both are worked out on first use, which keeps the user database and the hashing library out of start-up.
    public string Name => field ??= new[] { configuredName, Environment.UserName, "Beekeeper" }
        .First(name => !string.IsNullOrWhiteSpace(name))
        .Trim();

    /// <summary>Safe as a file name and as a field of a reply, whatever the name holds.</summary>
    public string Id => field ??= ServiceFiles.KeyOf(Name);
}
