namespace Pellowdrift.Game;

/// <summary>The panels of one planet: wood and paper for Earth, steel and light for Mars.</summary>
public sealed record Theme(
    string Window, string Title, string Card, string Well, string Disc, string Tile, string SoftIcon, string HardIcon, string HardButton)
{
    public static Theme Earth { get; } =
        new("UI/window", "UI/title", "UI/card", "UI/well", "UI/disc", "UI/button_paper", "cy_0", "cy_1", Ui.Yellow);

    public static Theme Mars { get; } =
        new("UI/window_mars", "UI/title_mars", "UI/card_mars", "UI/well_mars", "UI/disc_mars", "UI/button_steel", "cy_3", "cy_4", Ui.Cyan);
}
