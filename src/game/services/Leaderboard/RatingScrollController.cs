/*
 * Shows the ranking as a list whose rows are dressed on demand. Show stores the entries and the
 * player's id, replaces the picture loader, sets the row count and requests the social pictures.
 * Fill then dresses the row object it is given from the entry at that index, so both work on the
 * same stored list.
 */
namespace Pellowdrift.Game;

/// <summary>The top list, four rows to a view.</summary>
public sealed class RatingScrollController() : PeopleList("RaitingViewport", rowsInView: 4)
{
    public static readonly Color PlayerColor = new(1, 0.93333334f, 0.023529412f);
    public static readonly Color OtherPlayers = new(0.27843f, 0.356862f, 0.52156f);
    private static readonly Color OtherPlayerPlaysColor = new(0.9529412f, 0.9882353f, 0.99215686f);

    private IReadOnlyList<RatingRow> rows = [];
    private string PlayerID = "";
    private DamnLoading<Sprite> FaceBookAvas = new(0);

    private Sprite Ava => Picture(RatingLayout.DefaultAvatar);

    /// <param name="playerId">The login id whose row stands out.</param>
    public void Show(IReadOnlyList<RatingRow> topList, string playerId)
    {
        (rows, PlayerID) = (topList, playerId);
        // Earlier requests still hold the previous loader, so their pictures cannot land in this
        // list. It is replaced before SetCount, so that a row filled from then on reads the new
        // one.
        FaceBookAvas = new(rows.Count, Refill);
        SetCount(rows.Count);
        foreach (var row in rows.Where(row => row.SocialId != ""))
            GC.Friends.Pictures.GetFacebookSprite(FaceBookAvas, row.Place, row.SocialId);
    }

    protected override void Fill(int index, SceneObject row)
    {
        var item = new RatingItemCache(row);
        item.Show(rows[index], GC.Sprites);
        // Falls back to the default avatar while the loader has no picture for this index.
        item.Ava.Sprite = FaceBookAvas.GetObject(index) ?? Ava;

        bool own = rows[index].LoginId == PlayerID;
        row.Find<Image>("MainImg").Sprite = Picture(own ? RatingLayout.PlayerCard : Theme.Earth.Card);
        item.Name.Color = item.Level.Color = item.LevelInfo.Color = own ? PlayerColor : OtherPlayers;
        item.Position.Color = own ? PlayerColor : OtherPlayerPlaysColor;
    }
}
