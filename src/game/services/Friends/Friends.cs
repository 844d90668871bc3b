namespace Pellowdrift.Game;

public sealed class Friends(GameController game) : Feature(game)
{
    public float FriendsBonus { get; private set; } = 1;

    /// <summary>At creation and on every resume.</summary>
    public void ActivateSocialNetwork() { }

    public void InitFacebookFriendsWindow() { }

    public IEnumerable<Wait> CalculateFriendsBonus() => [];
}
