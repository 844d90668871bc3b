namespace Pellowdrift.Game;

public sealed class QueenBundles(GameController game) : Feature(game)
{
    public SceneObject? QueensSalesWindow => null;

    public void QueensSalesInit() { }

    /// <summary>From the second start with a saved game on, the window opens by itself.</summary>
    public void OfferAfterLoad() { }

    public void QueensSalesWindowsChangeStatusCheck() { }

    public void QueensSalesUpdateTimeUI() { }

    public void QueenSalesButtonTimeUpdateUI() { }
}
