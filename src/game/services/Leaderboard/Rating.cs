namespace Pellowdrift.Game;

public sealed class Rating(GameController game) : Feature(game)
{
    public float RatingBuff { get; private set; } = 1;

    public void InitRating() { }

    /// <summary>Shows the leaderboard's button once the level is high enough.</summary>
    public void RevealButton() { }
}
