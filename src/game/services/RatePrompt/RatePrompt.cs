namespace Pellowdrift.Game;

public sealed class RatePrompt(GameController game) : Feature(game)
{
    public void AskForReview() { }
}
