namespace Pellowdrift.Driver;

/// <summary>Keeps the events that pass through to the analytics service.</summary>
public sealed class RecordingAnalytics(IAnalyticsService service, List<string> events) : IAnalyticsService
{
    public void ReportEvent(string name, IReadOnlyDictionary<string, object>? parameters = null)
    {
        events.Add(string.Join(' ', (parameters ?? new Dictionary<string, object>()).Select(p => $"{p.Key}={p.Value}").Prepend(name)));
        service.ReportEvent(name, parameters);
    }
}
