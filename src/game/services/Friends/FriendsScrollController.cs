/*
 * Shows an invitation row followed by one row per friend, loading pictures and levels only for
 * friends who come into view. Show swaps in a new list with empty slots and sets the row count;
 * Fill draws a row and, the first time, starts its two requests. Each answer goes into a slot,
 * whose callback fills the row again if it is still in view.
 */
namespace Pellowdrift.Game;

/// <summary>The invitation, then a row for each friend.</summary>
internal sealed class FriendsScrollController() : PeopleList("FriendsViewport", rowsInView: 4.8f)
{
    private const string UnknownLevel = "∞";

    private static readonly (string Invitation, string Friend) Backs = ("Friends/pos_1", "Friends/pos_0");

    private IReadOnlyList<SocialUser> Friends = [];
    private DamnLoading<Sprite> FaceBookFriendsAvas = new(0);
    private DamnLoading<string> FaceBookFriendsLevels = new(0);

    // A picture and a level are asked for when a friend's row first comes into view: there may be thousands of friends.
    private bool[] asked = [];

    private Sprite Ava => Picture(FriendsLayout.DefaultAvatar);

    public void Show(IReadOnlyList<SocialUser> shown)
    {
        Friends = shown;
        // Slot i belongs to row i + 1, as row 0 is the invitation. Requests left from an earlier
        // Show still hold the old slots, so their answers cannot appear beside a new friend.
        FaceBookFriendsAvas = new(Friends.Count, i => Refill(i + 1));
        FaceBookFriendsLevels = new(Friends.Count, i => Refill(i + 1));
        asked = new bool[Friends.Count];
        SetCount(Friends.Count + 1);
    }

    protected override void Fill(int index, SceneObject row)
    {
        var item = new FriendItemCache(row);
        bool invitation = index == 0;
        item.MainImg.Sprite = Picture(invitation ? Backs.Invitation : Backs.Friend);
        item.Invitation.Active = invitation;
        item.Friend.Active = !invitation;
        if (invitation)
        {
            Orvik.OnClickDownListener(item.Button, GC.Friends.AddFriends);
            return;
        }

        int i = index - 1;
        if (!asked[i])
        {
            // Set before the requests start, so that the refill after an answer does not ask
            // again.
            asked[i] = true;
            GC.Friends.Pictures.GetFacebookSprite(FaceBookFriendsAvas, i, Friends[i].Id);
            Object.StartTask(GC.Rating.Client.GetTargetLevel(FaceBookFriendsLevels, i, Friends[i].Id));
        }

        item.Name.Value = Friends[i].Name;
        item.Level.Value = FaceBookFriendsLevels.GetObject(i) ?? UnknownLevel;
        item.Avatar.Sprite = FaceBookFriendsAvas.GetObject(i) ?? Ava;
    }
}
