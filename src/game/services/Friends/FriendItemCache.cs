namespace Pellowdrift.Game;

/// <summary>The widgets of one row of the friends list, which shows either the invitation or a friend.</summary>
internal sealed class FriendItemCache(SceneObject row)
{
    public Image MainImg { get; } = row.Find<Image>("MainImg");
    public SceneObject Invitation { get; } = row.Find("Invitation");
    public SceneObject Button { get; } = row.Find("Button");
    public SceneObject Friend { get; } = row.Find("Friend");
    public Image Avatar { get; } = row.Find<Image>("Avatar");
    public Text Name { get; } = row.Find<Text>("Name");
    public Text Level { get; } = row.Find<Text>("Level");
}
