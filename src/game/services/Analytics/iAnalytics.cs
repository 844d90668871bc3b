/*
 * Lets callers log a named event, with optional parameters, without knowing who receives it.
 */
namespace Pellowdrift.Game;

public interface iAnalytics
{
    void LogAppEvent(string name, IReadOnlyDictionary<string, object>? parameters = null);
}
