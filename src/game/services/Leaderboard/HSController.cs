/*
 * Runs an exchange with the leaderboard server: log in if no id is stored, post the level, fetch
 * the top list, then the player's own row. Each step waits for its reply, and an unusable one ends
 * the exchange through BadConnection. Scores are shown by Rating only when both list and own row
 * could be read. GetTargetLevel stands apart and serves the friends list.
 */
namespace Pellowdrift.Game;

/// <summary>The leaderboard's client. An exchange is a timed task, one step per reply, and runs on when the window closes.</summary>
internal sealed class HSController(GameController game) : Feature(game)
{
    private const string GetFailed = "There was an error getting the high score: ";
    private const string PostFailed = "There was an error posting the high score: ";
    private const int DeviceCharactersInName = 5;

    /// <summary>
    /// Each exchange carries the number it got from BeginExchange. If the window is opened twice,
    /// the first holds 1 while this is 2, so a failure of the first is only logged.
    /// </summary>
    private int latestExchange;

    /// <summary>
    /// Without a stored name, a device id of "ab12cd34" gives "Beekeeper_ab12c"; a shorter id is
    /// used whole.
    /// </summary>
    public string namePosting =>
        SaL.H(SaveKeys.LeaderboardName)
            ? SaL.S(SaveKeys.LeaderboardName)
            : "Beekeeper_" + string.Concat(Device.Id.Take(DeviceCharactersInName));

    private LeaderboardRequests Requests => field ??= new(Device.Online.LeaderboardAddress, Device.Settings.LeaderboardSalt);

    public void Login() => StartTask(LogIn(BeginExchange()));

    public void StartPostAndGetScores() => StartTask(PostAndGetScores(BeginExchange()));

    /// <summary>Fetches a friend's level into a slot, which stays empty when the server knows none.</summary>
    public IEnumerable<Wait> GetTargetLevel(DamnLoading<string> damn, int index, string id)
    {
        var request = Send(Requests.FriendLevel(id));
        yield return Wait.For(request);
        // A failed request is logged, while a reply that is no valid number leaves the slot empty
        // without a word.
        if (!request.Result.Succeeded)
            Device.Log.Info(GetFailed + request.Result.Error);
        else if (LeaderboardReplies.Number(request.Result.Text) is { } level)
            damn.SetObject(index, $"{level}");
    }

    private int BeginExchange()
    {
        GC.Rating.ShowLoading();
        return ++latestExchange;
    }

    private IEnumerable<Wait> LogIn(int exchange)
    {
        var login = Send(Requests.Login(Device.Id));
        yield return Wait.For(login);
        // Any reply that is no usable id counts as a lost connection, even one that did arrive.
        if (LeaderboardReplies.LoginId(login.Result.Text) is not { } id)
        {
            BadConnection(exchange, LeaderboardError.connectionLost, GetFailed, login.Result);
            yield break;
        }

        // Must be stored before the post, which reads it back as the player's uniqueID.
        SaL.S(SaveKeys.LoginID, id);
        StartTask(PostAndGetScores(exchange));
    }

    private IEnumerable<Wait> PostAndGetScores(int exchange)
    {
        var post = Send(Requests.Post(updateOnlineHighscoreData()));
        yield return Wait.For(post);
        if (!post.Result.Succeeded)
        {
            BadConnection(exchange, ErrorOf(post.Result), PostFailed, post.Result);
            yield break;
        }

        var list = Send(Requests.TopList);
        yield return Wait.For(list);
        // Tested before the list is parsed: a bare "Please Update Game" is one field, not four, so
        // TopList would give null and the log would say serverTrouble.
        bool outdated = LeaderboardReplies.AsksForUpdate(list.Result.Text);
        if (outdated || LeaderboardReplies.TopList(list.Result.Text) is not { } onlineHighscore)
        {
            BadConnection(exchange, outdated ? LeaderboardError.newPatch : ErrorOf(list.Result), GetFailed, list.Result);
            yield break;
        }

        var own = Send(Requests.OwnRow(updateOnlineHighscoreData()));
        yield return Wait.For(own);
        if (LeaderboardReplies.OwnRow(own.Result.Text) is { } playerHighscore)
            GC.Rating.ShowScores(onlineHighscore, playerHighscore);
        else
            BadConnection(exchange, ErrorOf(own.Result), PostFailed, own.Result);
    }

    /// <summary>
    /// Also saves the name, so a generated one is fixed at the first post and later calls write the
    /// same value back.
    /// </summary>
    private LeaderboardPlayer updateOnlineHighscoreData()
    {
        SaL.S(SaveKeys.LeaderboardName, namePosting);
        return new(
            SaL.S(SaveKeys.LoginID), namePosting, GC.Experience.CurrentLvl, Device.Id, SaL.S(SaveKeys.FBID), SaL.S(SaveKeys.IrlName));
    }

    private Task<HttpReply> Send(string address) => Device.Online.Http.GetAsync(address);

    /// <summary>
    /// A reply that arrived but could not be read falls under serverTrouble too.
    /// </summary>
    private static LeaderboardError ErrorOf(HttpReply reply) =>
        reply.Failure == HttpFailure.CouldNotConnect ? LeaderboardError.connectionLost : LeaderboardError.serverTrouble;

    private void BadConnection(int exchange, LeaderboardError error, string logPrefix, HttpReply reply)
    {
        Device.Log.Info(logPrefix + (reply.Succeeded ? $"Unusable reply ({error})" : reply.Error));

        // A request left over from an earlier opening must not time out over what a later one has shown.
        if (exchange == latestExchange)
            GC.Rating.ChangeErrorMessage(error);
    }
}
