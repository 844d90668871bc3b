namespace Pellowdrift.Game;

public sealed class BoosterCards(GameController game) : Feature(game)
{
    public void InitBeeBoost() { }

    public void Load() { }

    public void SetBoostersFrames() { }

    /// <summary>A kind has been discovered, or the first queen made.</summary>
    public void UnlockCard(int card) { }

    public float GetBoostersValues(int id) => 1;
}
