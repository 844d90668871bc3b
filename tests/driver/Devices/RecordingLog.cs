/*
 * Collects log messages in two lists, in order of arrival, and locks the list being added to,
 * because calls come from several threads.
 */
namespace Pellowdrift.Driver;

public sealed class RecordingLog : ILog
{
    public List<string> Infos { get; } = [];
    public List<string> Failures { get; } = [];

    public void Info(string message) => Add(Infos, message);

    public void Failure(string message) => Add(Failures, message);

    // The online services log from their own threads.
    private static void Add(List<string> lines, string message)
    {
        lock (lines)
            lines.Add(message);
    }
}
