namespace Pellowdrift.Game;

public sealed class Customisation(GameController game) : Feature(game)
{
    public void InitCustom() { }

    /// <summary>Puts on a bee of the field what its kind wears.</summary>
    public void Dress(BeeController bee) { }
}
