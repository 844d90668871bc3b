namespace Pellowdrift.Game;

public sealed class Packs(GameController game) : Feature(game)
{
    public int DonatexRes { get; private set; } = 1;
    public int DonateMarsxRes { get; private set; } = 1;

    public void InitDonateData() { }

    public void InitDonate() { }

    public void Load() { }

    /// <summary>Opens the pack window of the planet on view.</summary>
    public void OpenWindow() { }
}
