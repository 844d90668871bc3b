namespace Pellowdrift.Game;

/// <summary>The invitation, then a row for each friend.</summary>
public sealed class FriendsScrollController() : PeopleList("FriendsViewport", rowsInView: 4.8f)
{
    private const string UnknownLevel = "∞";

    private IReadOnlyList<SocialUser> friends = [];
    private DamnLoading<Sprite> FaceBookFriendsAvas = new(0);
    private DamnLoading<string> FaceBookFriendsLevels = new(0);

    public void Show(IReadOnlyList<SocialUser> shown)
    {
        friends = shown;
        FaceBookFriendsAvas = new(friends.Count, i => Refill(i + 1));
        FaceBookFriendsLevels = new(friends.Count, i => Refill(i + 1));
        SetCount(friends.Count + 1);
        foreach (var (i, friend) in friends.Index())
        {
            GC.Friends.Pictures.GetFacebookSprite(FaceBookFriendsAvas, i, friend.Id);
            Object.StartTask(GC.Rating.Client.GetTargetLevel(FaceBookFriendsLevels, i, friend.Id));
        }
    }

    protected override void Fill(int index, SceneObject row)
    {
        bool invitation = index == 0;
        row.Find<Image>("MainImg").Sprite = Picture(invitation ? "Friends/pos_1" : "Friends/pos_0");
        row.Find("Invitation").Active = invitation;
        row.Find("Friend").Active = !invitation;
        if (invitation)
        {
            Orvik.OnClickDownListener(row.Find("Button"), GC.Friends.AddFriends);
            return;
        }

        int i = index - 1;
        row.Find<Text>("Name").Value = friends[i].Name;
        row.Find<Text>("Level").Value = FaceBookFriendsLevels.GetObject(i) ?? UnknownLevel;
        row.Find<Image>("Avatar").Sprite = FaceBookFriendsAvas.GetObject(i) ?? Picture(FriendsLayout.DefaultAvatar);
    }
}
