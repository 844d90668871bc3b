/*
 * Plays a social network in memory: requests are noted in Calls, and the replies come from
 * properties the caller sets beforehand. The tasks it makes itself are already completed, so an
 * awaiting game goes on at once; only a task from Override can stay pending or fail.
 */
using System.Text;
using System.Text.Json;

namespace Pellowdrift.Driver;

/// <summary>A social network whose answers are the caller's to choose, and which records what it is asked.</summary>
public sealed class ScriptedSocialNetwork : ISocialNetwork
{
    public List<string> Calls { get; } = [];
    public IReadOnlyList<(string Id, string Name)> Friends { get; set; } = [];
    public bool RefusesLogin { get; set; }

    /// <summary>Answers in place of the usual where it gives anything.</summary>
    public Func<string, Task<GraphReply>?> Override { get; set; } = _ => null;

    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn { get; set; }
    public bool AutoLogAppEvents { get; set; }

    public static GraphReply Reply(string body) => new(Encoding.UTF8.GetBytes(body));

    public Task InitializeAsync() => Task.FromResult(IsInitialized = true);

    public void ActivateApp() => Calls.Add("activate");

    public void RefreshAccessToken() => Calls.Add("refresh");

    public Task<bool> LogInAsync(IReadOnlyList<string> readPermissions)
    {
        Calls.Add("login " + string.Join(',', readPermissions));
        // The assignment's value is also the result, so a refused login returns false and ends a
        // login that was already there.
        return Task.FromResult(IsLoggedIn = !RefusesLogin);
    }

    public void LogOut() => IsLoggedIn = false;

    public Task<GraphReply> GetAsync(string path)
    {
        Calls.Add(path);
        // Override sees each path first, and its null falls through to the usual replies. Friends
        // is read anew on each request, so a changed list shows in the next reply.
        return Override(path) ?? Task.FromResult(path switch
        {
            GraphPaths.Me => Reply("""{"id":"100","first_name":"Mel"}"""),
            GraphPaths.Friends => Reply(JsonSerializer.Serialize(new { data = Friends.Select(f => new { id = f.Id, name = f.Name }) })),
            _ => GraphReply.Failed("No picture"),
        });
    }

    public bool ShareLink(string link) => false;

    public void LogAppEvent(string name, IReadOnlyDictionary<string, object>? parameters = null) => Calls.Add("event " + name);
}
