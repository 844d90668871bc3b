namespace Pellowdrift.Game;

public interface iAnalytics
{
    void LogAppEvent(string name, IReadOnlyDictionary<string, object>? parameters = null);
}

/// <summary>Reports to the social network; events are dropped until it is initialised.</summary>
public sealed class FacebookAnalitycs(ISocialNetwork network) : iAnalytics
{
    public void LogAppEvent(string name, IReadOnlyDictionary<string, object>? parameters = null)
    {
        if (network.IsInitialized)
            network.LogAppEvent(name, parameters);
    }
}

/// <summary>Reports to the analytics service.</summary>
public sealed class StatsAnalytics(IAnalyticsService service) : iAnalytics
{
    public void LogAppEvent(string name, IReadOnlyDictionary<string, object>? parameters = null) => service.ReportEvent(name, parameters);
}
