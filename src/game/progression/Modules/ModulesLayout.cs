/*
 * Builds the altar window of Mars by handing the board's names, texts and socket positions to
 * PerkLayout.
 */
namespace Pellowdrift.Game;

internal static class ModulesLayout
{
    /// <summary>
    /// A socket's place in this list is its module's id: MarsIncome, 3, sits at (150, 360). The
    /// middle of the three by three grid stays empty.
    /// </summary>
    private static readonly Vector2[] Sockets =
        [new(150, 130), new(450, 130), new(750, 130), new(150, 360), new(750, 360), new(150, 590), new(450, 590), new(750, 590)];

    /// <summary>
    /// Modules gives the same names to PerkBoard, which finds the widgets by them.
    /// </summary>
    public static PerkNames Names { get; } = new("MarsAltar", "Module", "ModuleText");

    public static SceneObject Build() =>
        new PerkLayout(Names, Theme.Mars, Txt.ModulesTitle177, Phrase.ChooseModule, "UI/chip_point", Ui.Cyan)
            .Build("MainPlata", "UI/circuit_board", height: 720, Sockets, slotSize: 200);
}

public static partial class GameWindows
{
    public static GameWindow Modules { get; } = GameWindow.Ordinary("WindowMarsAltar", ModulesLayout.Build, ["LowButtonChips"], ["MarsAltarClose"], Planet.Mars);
}
