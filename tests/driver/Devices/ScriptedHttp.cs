namespace Pellowdrift.Driver;

/// <summary>
/// Answers each request as <paramref name="answer"/> says; one for which it gives null waits in <see cref="Held"/>. A screen of the
/// gallery is reached in several languages at once, by games that share it, so requests may come from several threads.
/// </summary>
public sealed class ScriptedHttp(Func<string, HttpReply?> answer) : IHttp
{
    public List<TaskCompletionSource<HttpReply>> Held { get; } = [];

    /// <summary>A leaderboard that logs the player in as "me" and always has these two replies.</summary>
    public static ScriptedHttp Leaderboard(string topList, string ownRow) =>
        new(address => new(LeaderboardReply(address, topList, ownRow)));

    public static string LeaderboardReply(string address, string topList, string ownRow) =>
        address.Contains("bees_login") ? "me" : address.Contains("bees_display") ? topList : address.Contains("bees_player") ? ownRow : "";

    public void Install(Machine machine) => machine.Online = online => online with { Http = this };

    public Task<HttpReply> GetAsync(string address)
    {
        if (answer(address) is { } reply)
            return Task.FromResult(reply);

        var held = new TaskCompletionSource<HttpReply>();
        lock (Held)
            Held.Add(held);
        return held.Task;
    }
}
