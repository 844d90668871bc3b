/*
 * Passes events to the journal under the reporter name "analytics".
 */
namespace Pellowdrift.Platform;

internal sealed class LocalAnalytics(EventJournal journal) : IAnalyticsService
{
    public void ReportEvent(string name, IReadOnlyDictionary<string, object>? parameters = null) =>
        journal.Append("analytics", name, parameters);
}
