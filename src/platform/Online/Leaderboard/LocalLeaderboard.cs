/*
 * Answers leaderboard requests inside the process. GetAsync splits the address and queues the
 * work, then Answer picks a handler by the part before the query. The handlers read or write one
 * record per account through the shared entries and reply in plain text. Login, post and own-row
 * requests need a hash that matches the salt. No ranking is stored: it is sorted anew from the
 * records whenever a request needs it.
 */
using System.Collections.Specialized;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Web;

namespace Pellowdrift.Platform;

/// <summary>
/// Answers the leaderboard's requests from the services folder. An entry belongs to an account rather than to a device, so a player
/// who reinstalls takes their own row over.
/// </summary>
internal sealed class LocalLeaderboard(SharedFolder servicesFolder, Account account, string salt, IClock clock, ILog log, WorkQueue work) : IHttp
{
    public const string Address = "local://leaderboard/";

    private const int TopListRows = 50;
    private const int MaxFieldLength = 64;

    // The own-row request is signed with the player's level of that moment, which may have risen since the post.
    private const int MaxLevelsSincePost = 100;

    private static readonly HttpReply Refused = HttpReply.Failed("Request refused");
    private static readonly HttpReply NotFound = HttpReply.Failed("Not found");
    private static readonly HttpReply Unavailable = HttpReply.Failed("The services folder cannot be used");

    private readonly AccountRecords<LeaderboardEntry> entries =
        new(servicesFolder, "leaderboard", account, () => ServiceJson.Default.LeaderboardEntry, log);

    /// <summary>What a killed game left of its writes of the own entry, for a job at start.</summary>
    public void RemoveStaleDrafts(DateTime modifiedBefore) => entries.RemoveStaleDrafts(modifiedBefore);

    public Task<HttpReply> GetAsync(string address)
    {
        var parts = address.Split('?', 2);
        // Read before queuing, so a post is dated by when it was asked for, not by when its turn
        // comes.
        var now = clock.UtcNow;
        log.Info($"GET {parts[0]}");
        return work.Ask("A leaderboard request", () => Answer(parts[0], parts.ElementAtOrDefault(1) ?? "", now), Unavailable);
    }

    private HttpReply Answer(string script, string queryText, DateTime now)
    {
        var query = HttpUtility.ParseQueryString(queryText);
        return script switch
        {
            Address + "bees_login_season2.php" => LogIn(query),
            Address + "bees_addscore_season2.php" => Post(query, now),
            Address + "bees_display_season2.php" => TopList(),
            Address + "bees_player_season2.php" => OwnRow(query),
            Address + "bees_getlevel_season2.php" => FriendLevel(query),
            _ => NotFound,
        };
    }

    private HttpReply LogIn(NameValueCollection query) => IsSigned(query, "login" + query["uniqueID"]) ? new(account.Id) : Refused;

    private HttpReply Post(NameValueCollection query, DateTime now)
    {
        // Only bare digits pass as a score: a sign, a blank or a number beyond long is refused.
        // The hash covers the score as sent, so "007" is signed as "007" but stored as 7.
        if (query["uniqueID"] is not { Length: > 0 } loginId
            || query["name"] is not { Length: > 0 } name
            || !long.TryParse(query["score"], NumberStyles.None, CultureInfo.InvariantCulture, out var level)
            || !IsSigned(query, name + query["score"]))
        {
            return Refused;
        }

        var previous = entries.ReadOwn();
        // Posting the same level again keeps its first time, and so the place among equals. Any
        // other level, even a lower one, replaces the row and is dated now.
        var entry = new LeaderboardEntry(loginId, name, level, query["fbid"] ?? "", previous?.Level == level ? previous.ReachedAt : now);
        if (entry != previous)
            entries.WriteOwn(entry);

        return new HttpReply("");
    }

    /// <summary>
    /// Four fields a row and no row separator, so an empty social id still has to take its place.
    /// </summary>
    private HttpReply TopList() =>
        Fields(Ranking().Take(TopListRows).SelectMany(entry => new[] { entry.Name, Number(entry.Level), entry.LoginId, entry.SocialId }));

    private HttpReply OwnRow(NameValueCollection query)
    {
        if (entries.ReadOwn() is not { } own || own.LoginId != query["uniqueID"])
            return NotFound;

        // With 40 stored, a hash made with 43 matches at the fourth try and one made with 141 is
        // refused; the reply still gives 40.
        if (!Enumerable.Range(0, MaxLevelsSincePost + 1).Any(gained => IsSigned(query, own.Name + Number(own.Level + gained))))
            return Refused;

        // Counts the rows ahead, so the leader's place is 0.
        var place = Ranking().TakeWhile(entry => entry != own).Count();
        return Fields([own.Name, Number(own.Level), Number(place), own.SocialId]);
    }

    private HttpReply FriendLevel(NameValueCollection query)
    {
        // Unlinked players are skipped, or an empty fbid would match one of them.
        var friend = Ranking().FirstOrDefault(entry => entry.SocialId != "" && entry.SocialId == query["fbid"]);
        return new HttpReply(friend is null ? "" : Number(friend.Level));
    }

    /// <summary>
    /// The sort is stable, so entries equal in both keep the order of ReadAll.
    /// </summary>
    private IEnumerable<LeaderboardEntry> Ranking() =>
        entries.ReadAll().OrderByDescending(entry => entry.Level).ThenBy(entry => entry.ReachedAt);

    private bool IsSigned(NameValueCollection query, string signedText) =>
        query["hash"] == Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(signedText + salt)));

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    // Cleaned on the way out, not on the way in, because other players' files are not ours to trust.
    private static HttpReply Fields(IEnumerable<string> fields) =>
        new(string.Join(';', fields.Select(text => string.Concat(text.Where(c => c != ';' && !char.IsControl(c)).Take(MaxFieldLength)))));
}
