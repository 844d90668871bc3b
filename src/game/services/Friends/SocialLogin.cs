namespace Pellowdrift.Game;

/// <summary>The player's login to the social network, and the id and first name that the game keeps while it lasts.</summary>
internal sealed class SocialLogin(GameController game) : Feature(game)
{
    private static readonly string[] ReadPermissions = ["public_profile", "email", "user_friends"];

    private ISocialNetwork Network => Device.Online.Social;

    public void FacebookLogin()
    {
        try
        {
            StartTask(FinishLogin(Network.LogInAsync(ReadPermissions)));
        }
        catch (Exception e)
        {
            GC.SendBugInfo("12779 line", $"cant login fb, exception {e}");
        }
    }

    public void FacebookLogout()
    {
        Network.LogOut();
        ForgetPlayer();
        GC.Friends.Refresh();
    }

    public IEnumerable<Wait> Activate()
    {
        if (!Network.IsInitialized)
        {
            yield return Wait.For(Network.InitializeAsync());
            Network.AutoLogAppEvents = true;
            if (Network.IsLoggedIn)
                Network.RefreshAccessToken();
        }

        Network.ActivateApp();
    }

    /// <summary>Asks who the player is, unless that is stored.</summary>
    public IEnumerable<Wait> FBIdentification()
    {
        if (SaL.H(SaveKeys.FBID))
            yield break;

        var request = Network.GetAsync(GraphPaths.Me);
        yield return Wait.For(request);
        if (!Network.IsLoggedIn || GraphAnswers.Me(request.Result) is not { } me)
            yield break;

        SaL.S(SaveKeys.FBID, me.Id);
        if (me.Name.Length is > 0 and <= SaveRule.LongestText)
            SaL.S(SaveKeys.IrlName, me.Name);
        GC.Rating.ShowOwnAvatar(me.Id);
    }

    private IEnumerable<Wait> FinishLogin(Task<bool> login)
    {
        yield return Wait.For(login);
        if (!login.Result)
            yield break;

        // An earlier login may have lapsed without an unlink, and may have been somebody else's.
        ForgetPlayer();
        StartTask(FBIdentification());
        GC.Rating.ShowLoginButton();
        GC.Friends.Refresh();
    }

    private void ForgetPlayer()
    {
        SaL.DK(SaveKeys.FBID);
        SaL.DK(SaveKeys.IrlName);
        GC.Rating.ShowOwnAvatar("");
    }
}
