/*
 * Looks up a row's widgets once, by prefix and name, and writes leaderboard entries into them.
 * Rating uses it with a prefix for the player's own row.
 */
namespace Pellowdrift.Game;

/// <summary>The widgets of one leaderboard row, whose names begin with <paramref name="prefix"/>.</summary>
internal sealed class RatingItemCache(SceneObject row, string prefix = "")
{
    public Image Flag { get; } = row.Find<Image>(prefix + "Flag");
    public Image Ava { get; } = row.Find<Image>(prefix + "Avatar");
    public Image Crone { get; } = row.Find<Image>(prefix + "Crone");
    public Text Position { get; } = row.Find<Text>(prefix + "Position");
    public Text Name { get; } = row.Find<Text>(prefix + "Name");
    public Text Level { get; } = row.Find<Text>(prefix + "Level");
    public Text LevelInfo { get; } = row.Find<Text>(prefix + "LevelInfo");

    public void Show(RatingRow entry, Sprites sprites)
    {
        // A place beyond the last crown gives null, which hides the crown and picks flag 1 instead
        // of 0. Both are set on every call, so nothing of an earlier entry remains.
        Crone.Sprite = sprites.LeaderBoardCrones.ElementAtOrDefault(entry.Place);
        Crone.Enabled = Crone.Sprite != null;
        Flag.Sprite = sprites.LeaderBoardFlags[Crone.Enabled ? 0 : 1];
        (Position.Value, Name.Value, Level.Value) = ($"{entry.Place + 1}", entry.Name, $"{entry.Level}");
    }
}
