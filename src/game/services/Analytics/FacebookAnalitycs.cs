namespace Pellowdrift.Game;

/// <summary>Reports to the social network; events are dropped until it is initialised.</summary>
public sealed class FacebookAnalitycs(ISocialNetwork network) : iAnalytics
{
    public void LogAppEvent(string name, IReadOnlyDictionary<string, object>? parameters = null)
    {
        if (network.IsInitialized)
            network.LogAppEvent(name, parameters);
    }
}
