namespace Pellowdrift.Platform;

/// <summary>The player's sign-in and cloud saved games.</summary>
public interface IGameServices
{
    bool IsSignedIn { get; }

    /// <summary>Answers whether the player is now signed in.</summary>
    Task<bool> SignInAsync();

    /// <summary>
    /// Reads a saved game and opens it for <see cref="WriteSavedGame"/>. A read that fails, as one does while signed out,
    /// opens nothing: what could not be read must not be overwritten.
    /// </summary>
    Task<SavedGame> ReadSavedGameAsync(string name);

    /// <summary>
    /// Replaces the saved game that the last read opened; dropped while there is none. Returns at once and keeps the array,
    /// so the caller must not change it afterwards.
    /// </summary>
    void WriteSavedGame(byte[] data);
}
