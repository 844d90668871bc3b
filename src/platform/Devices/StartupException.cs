namespace Pellowdrift.Platform;

/// <summary>The game cannot start, for a reason that the player can put right. The message is one line, fit to be shown as it is.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message.ReplaceLineEndings(" "), cause);
