/*
 * Builds the top bar as one scene tree: the level disc with its ring gauge, two balance pills, the
 * income line, the add-amber button and the bonus tag. It places nodes but fills in no values.
 * Experience, Wallet and Income look the nodes up by name and write to them, so a node renamed
 * here must be renamed there too.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class TopBarLayout
{
    private static readonly TextStyle Small = Styles.Heading with { Size = 36, Color = Color.Rgb(0xFFEFA8) };

    /// <summary>
    /// The bonus tag starts hidden because Income.Show activates it only while the multiplier is
    /// above 100 percent.
    /// </summary>
    public static SceneObject Build() =>
        Picture(
            "UpperUI",
            Box.TopStrip(0, 190),
            "UI/bar_top",
            Picture(
                "WindowLevelFrame",
                Box.TopLeft(18, 14, 150, 150),
                "UI/level_disc",
                Gauge("LevelImage", Box.Fill, "UI/level_ring", FillMethod.Radial),
                Label("LevelText", Box.Sized(96, 70), Styles.Heading.Sized(54))),
            Balance(Box.TopLeft(222, 26, 390, 84), "HoneyIconUI", "cy_0", "cy_3", "HoneyText", 24),
            Label("UIHPS", Box.TopLeft(232, 116, 390, 50), Small),
            Balance(Box.TopRight(40, 26, 360, 84), "AmberIconUI", "cy_1", "cy_4", "AmberText", 84),
            IconButton("AddAmberButton", Box.TopRight(18, 20, 98, 98), Green, "UI/plus", 20),
            Picture(
                "FlagBonusBack",
                Box.TopRight(110, 118, 230, 48),
                "UI/tag",
                Picture(Box.Left(10, 0, 42, 42), "UI/upgrade"),
                Label("UIMultiResources", Box.Inset(54, 0, 16, 0), Small with { Size = 34, Color = Color.Rgb(0xB9F27A) })).Hidden())
        .OnMars("UI/bar_top_mars")
        .With(new Shield());

    /// <summary>
    /// One pill serves both planets: OnMars swaps the icon and background while the label stays,
    /// and Wallet writes scrap or bit-coins into it there. The right inset keeps the number clear
    /// of what overlaps the pill: the add button reaches 18 + 98 = 116 from the edge, 76 into the
    /// amber pill that starts at 40, so amber passes 84.
    /// </summary>
    private static SceneObject Balance(Box box, string iconName, string earthIcon, string marsIcon, string labelName, float right) =>
        Picture(
            box,
            Theme.Earth.Pill,
            Picture(iconName, Box.Left(-42, 0, 108, 108), earthIcon).OnMars(marsIcon),
            Label(labelName, Box.Inset(68, 0, right, 0), Styles.Heading.Sized(52)))
        .OnMars(Theme.Mars.Pill);
}
