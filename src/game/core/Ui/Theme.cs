namespace Pellowdrift.Game;

/// <summary>The panels of one planet: wood and paper for Earth, steel and light for Mars.</summary>
/// <param name="Suffix">Ends the name of each panel's picture.</param>
public sealed record Theme(string Suffix, string Tile, string SoftIcon, string HardIcon, string HardButton)
{
    public static Theme Earth { get; } = new("", "UI/button_paper", "cy_0", "cy_1", Ui.Yellow);
    public static Theme Mars { get; } = new("_mars", "UI/button_steel", "cy_3", "cy_4", Ui.Cyan);

    public string Window { get; } = "UI/window" + Suffix;
    public string Title { get; } = "UI/title" + Suffix;
    public string Card { get; } = "UI/card" + Suffix;
    public string Well { get; } = "UI/well" + Suffix;
    public string Disc { get; } = "UI/disc" + Suffix;
    public string Pill { get; } = "UI/pill" + Suffix;

    /// <summary>The pictures that make a window look like its planet, in the same order for each.</summary>
    public IReadOnlyList<string> Panels => [Window, Title, Card, Well, Disc, Pill, Tile];

    public static Theme Of(bool mars) => mars ? Mars : Earth;
}
