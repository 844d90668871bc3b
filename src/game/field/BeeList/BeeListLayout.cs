using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class BeeListLayout
{
    private const int Cells = BeeNames.Boss + 1;

    public static SceneObject Build() =>
        Window(
            "WindowBeesListFrame",
            Theme.Earth,
            Box.Inset(6, 270, 6, 40),
            Grid("BeesList", Box.Inset(38, 88, 38, 44), BeeList.Columns, Cells / BeeList.Columns, 0.4f, 0.6f)
                .Containing(Enumerable.Range(0, Cells).Select(_ => Cell())),
            Title(Theme.Earth, "", Txt.BookBeekipedia207),
            CloseButton("ButtonBeesListClose"));

    private static SceneObject Cell() =>
        Picture(
            Box.Point,
            Theme.Earth.Card,
            Picture("Picture", Box.Inset(26, 22, 26, 72), null),
            Label("Text", Box.BottomStrip(16, 50, 5), Styles.Name with { Size = 32, Weight = FontWeight.Medium, Wrap = false }));
}
