namespace Pellowdrift.Game;

/// <summary>The leaderboard's window, and the income multiplier that a good place earns.</summary>
public sealed class Rating(GameController game) : Feature(game)
{
    /// <summary>The level from which a player takes part.</summary>
    public const int FirstLevel = 3;

    private readonly SeasonPrizes season = new(game);

    internal HSController Client { get; } = new(game);

    /// <summary>Not stored: every run starts at 1 until the leaderboard has told the player's place.</summary>
    public float RatingBuff { get; private set; } = 1;

    private SceneObject WindowRating => Obj(GameWindows.Leaderboard.Root);
    private SceneObject Scroll => WindowRating.Find("Scroll");

    public void InitRating()
    {
        OnPress("WindowRatingClose", () => GC.Windows.CloseAnimated(WindowRating));
        RevealButton();
        OnPress("RatingImg", Open);
        OnPress("RatingFBLogin", GC.Friends.Social.FacebookLogin);
    }

    /// <summary>Shows the leaderboard's button once the level is high enough.</summary>
    public void RevealButton()
    {
        if (GC.Experience.CurrentLvl < FirstLevel || Obj("RatingImg").Active)
            return;

        Obj("RatingImg").Active = true;
        Obj("RatingAlarm").Active = !SaL.H(SaveKeys.RatingAlarm);
    }

    internal void ShowLoginButton() => Obj("RatingFBLogin").Active = !Device.Online.Social.IsLoggedIn;

    /// <param name="socialId">Empty for the default avatar.</param>
    internal void ShowOwnAvatar(string socialId)
    {
        var avatar = Img("RatingAvatar");
        if (socialId == "")
            avatar.Sprite = Picture(RatingLayout.DefaultAvatar);
        else
            GC.Friends.Pictures.GetFacebookImage(avatar, socialId);
    }

    internal void ShowLoading() => ShowOnly(Obj("LeaderboardLoading"));

    internal void ChangeErrorMessage(LeaderboardError message)
    {
        var text = message == LeaderboardError.connectionLost ? Txt.ConnectionLost214 : Txt.ServerTrouble215;
        Label("LeaderboardErrorTxt").Value = Texts[text];
        ShowOnly(Obj("LeaderboardErrorTxt"));
    }

    internal void ShowScores(IReadOnlyList<RatingRow> topList, RatingRow own)
    {
        SetPlayerHighScore(own);
        SetRating(own.Place);
        ShowOnly(Scroll);
        Scroll.Get<RatingScrollController>().Show(topList, SaL.S(SaveKeys.LoginID));
        GC.Quests.ChangeQuestProgress(QuestKind.LeaderboardVisits, 1);
    }

    private void Open()
    {
        season.OpenSeasonPrizesWindow();
        GC.Windows.ChangeStatusWindow(WindowRating);
        SaL.B(SaveKeys.RatingAlarm, true);
        Obj("RatingAlarm").Active = false;
        ShowLoginButton();

        // All of the player's own row but the place is known without the server.
        Label("RatingName").Value = Client.namePosting;
        Label("RatingLevel").Value = $"{GC.Experience.CurrentLvl}";

        if (SaL.H(SaveKeys.LoginID))
            Client.StartPostAndGetScores();
        else
            Client.Login();
    }

    private void SetPlayerHighScore(RatingRow own)
    {
        new RatingItemCache(WindowRating, RatingLayout.OwnRowPrefix).Show(own, GC.Sprites);
        if (own.SocialId != "")
            ShowOwnAvatar(own.SocialId);
    }

    /// <param name="rating">The place, counted from 0. Dropping out of the best twenty takes nothing away before the next run.</param>
    private void SetRating(int rating)
    {
        RatingBuff = rating switch { 0 => 2, < 5 => 1.75f, < 10 => 1.5f, < 20 => 1.25f, _ => RatingBuff };
        GC.Income.CalculateHps();
    }

    /// <summary>The list, the loading mark and the error line share one place.</summary>
    private void ShowOnly(SceneObject shown)
    {
        foreach (var state in shown.Parent!.Children)
            state.Active = state == shown;
    }
}
