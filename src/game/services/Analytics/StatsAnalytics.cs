/*
 * Forwards each event unchanged to the injected service, passing null on when the caller gives no
 * parameters.
 */
namespace Pellowdrift.Game;

/// <summary>Reports to the analytics service.</summary>
public sealed class StatsAnalytics(IAnalyticsService service) : iAnalytics
{
    public void LogAppEvent(string name, IReadOnlyDictionary<string, object>? parameters = null) => service.ReportEvent(name, parameters);
}
