/*
 * Builds the window that BeeList fills: a grid of blank cells, whose picture and label it finds by
 * the names given here, and the GameWindow entry that pairs this layout with its button names.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class BeeListLayout
{
    /// <summary>
    /// 19 kinds and the boss make 20 cells, 5 rows of 4. The row count is an integer division, so a
    /// total that is no multiple of the columns would lose its last row.
    /// </summary>
    private const int Cells = BeeNames.Boss + 1;

    public static SceneObject Build() =>
        Window(
            GameWindows.BeeList.Root,
            Theme.Earth,
            TallWindow,
            Grid("BeesList", WindowContent, BeeList.Columns, Cells / BeeList.Columns, 0.4f, 0.6f)
                .Containing(Enumerable.Range(0, Cells).Select(_ => Cell())),
            Title(Theme.Earth, "", Txt.BookBeekipedia207),
            CloseButton("ButtonBeesListClose"));

    private static SceneObject Cell() =>
        Picture(
            Box.Point,
            Theme.Earth.Card,
            Picture("Picture", Box.Inset(20, 22, 20, 72), null),
            Label("Text", Box.BottomStrip(18, 50, 16), Styles.Name with { Size = 34, Weight = FontWeight.Condensed, Wrap = false }));
}

public static partial class GameWindows
{
    public static GameWindow BeeList { get; } = GameWindow.Ordinary("WindowBeesListFrame", BeeListLayout.Build, ["ButtonBeesList", "WindowBookBeekipediaBtnObj"], ["ButtonBeesListClose"]);
}
