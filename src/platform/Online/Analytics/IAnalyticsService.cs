/*
 * Takes named events; parameters may be left out.
 */
namespace Pellowdrift.Platform;

public interface IAnalyticsService
{
    void ReportEvent(string name, IReadOnlyDictionary<string, object>? parameters = null);
}
