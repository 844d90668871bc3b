namespace Pellowdrift.Platform;

/// <param name="Data">Empty unless the saved game was found, and never empty when it was.</param>
public sealed record SavedGame(SavedGameStatus Status, byte[] Data)
{
    public static SavedGame None { get; } = new(SavedGameStatus.None, []);
    public static SavedGame Failed { get; } = new(SavedGameStatus.Failed, []);
}
