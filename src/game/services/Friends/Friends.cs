namespace Pellowdrift.Game;

/// <summary>The friends window, and the income that friends add.</summary>
public sealed class Friends(GameController game) : Feature(game)
{
    private const int PercentPerFriend = 5;

    internal SocialLogin Social { get; } = new(game);
    internal ProfilePictures Pictures { get; } = new(game);

    /// <summary>Not stored: every run starts at 1 until the social network has named the friends.</summary>
    public float FriendsBonus { get; private set; } = 1;

    private bool LoggedIn => Device.Online.Social.IsLoggedIn;
    private SceneObject WindowFriends => Obj(GameWindows.Friends.Root);
    private FriendsScrollController FSC => Obj("FriendsScrollView").Get<FriendsScrollController>();

    /// <summary>At creation and on every resume.</summary>
    public void ActivateSocialNetwork() => StartTask(Social.Activate());

    public void InitFacebookFriendsWindow()
    {
        OnPress("FriendsClose", () => GC.Windows.CloseAnimated(WindowFriends));
        OnPress("UIFriends", () => GC.Windows.ChangeStatusWindow(WindowFriends));
        Orvik.OnEnableEvent(WindowFriends, Refresh);
        OnPress("FriendsLoginFB", Social.FacebookLogin);
        OnPress("UnlinkGameButton", () =>
        {
            Social.FacebookLogout();
            GC.Settings.ShowAvailableButtons();
        });
        ShowBonus(0);
    }

    /// <summary>For a run that starts logged in.</summary>
    public IEnumerable<Wait> CalculateFriendsBonus()
    {
        // The last run may have ended between the login and the answer that names the player.
        StartTask(Social.FBIdentification());
        return SetFriends();
    }

    /// <summary>Brings the window and the bonus in line with the login.</summary>
    internal void Refresh()
    {
        SwitchFrendsWindowState();
        if (LoggedIn)
            StartTask(SetFriends());
        else
            SetFriendsBuff(0);
    }

    internal void AddFriends()
    {
        string link = GC.RG.GetAndroidLink();
        GC.Notices.Show(
            link == "" ? Phrase.LinkNotSet
            : !WebLink.TryRead(link, out _) ? Phrase.LinkRefused
            : Device.Online.Social.ShareLink(link) ? Phrase.ShareCopied
            : Phrase.ShareFailed);
    }

    private void SwitchFrendsWindowState()
    {
        Obj("FriendInsetLogin").Active = !LoggedIn;
        Obj("FriendsLoading").Active = LoggedIn;
        FSC.Object.Active = Obj("FriendsNone").Active = false;
    }

    private IEnumerable<Wait> SetFriends()
    {
        var request = Device.Online.Social.GetAsync(GraphPaths.Friends);
        yield return Wait.For(request);
        if (!LoggedIn)
            yield break;

        var friends = GraphAnswers.ParseFriends(request.Result);
        SetFriendsBuff(friends.Count);
        if (!WindowFriends.Active)
            yield break;

        Obj("FriendInsetLogin").Active = Obj("FriendsLoading").Active = false;
        FSC.Object.Active = true;
        FSC.Show(friends);

        // A request that failed tells nothing of who is there.
        Obj("FriendsNone").Active = request.Result.Succeeded && friends.Count == 0;
    }

    private void SetFriendsBuff(int friendsCount)
    {
        ShowBonus(friendsCount);
        FriendsBonus = 1 + PercentPerFriend / 100f * friendsCount;
        GC.Income.CalculateHps();
    }

    private void ShowBonus(int friendsCount)
    {
        Label("FriendsCountTxt").Value = $"{friendsCount}";
        Label("FriendsBonusSumTxt").Value = $"\u0445 {PercentPerFriend}% = <color=#F8DF09FF>{friendsCount * PercentPerFriend}%</color>";
    }
}
