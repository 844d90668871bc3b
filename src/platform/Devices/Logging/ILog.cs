namespace Pellowdrift.Platform;

public interface ILog
{
    void Info(string message);

    /// <summary>Something went wrong that the game has survived.</summary>
    void Failure(string message);
}
