using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class LowerBarLayout
{
    public static SceneObject Build() =>
        Picture(
            "LowerUI",
            Box.BottomStrip(0, 205),
            "UI/bar_bottom",
            Tile("LowButtonShop", 0, Theme.Earth, "UI/shop").Containing(Alert("LowUIAlert")),
            Tile("LowButtonUpgrade", 1, Theme.Earth, "UI/upgrade"),
            Growth("LowHiveBack", GaugeSlot, "UI/gauge", "LowHiveFill", "DropBox_0").Containing(
                Picture("LowHiveMax", Box.Bottom(0, 4, 150, 52), "UI/tag")
                    .Containing(Label("", Box.Fill, Styles.Heading.Sized(34), Phrase.HiveFieldFull))
                    .Hidden()),
            Tile("LowButtonAltar", 3, Theme.Earth, "UI/altar_button").Containing(Alert("LowUIAlertAltar")),
            Tile("LowButtonDonate", 4, Theme.Earth, "UI/packs").OnMars(Theme.Mars.Tile),
            Tile("LowButtonShopMars", 0, Theme.Mars, "UI/shop_mars"),
            Tile("LowButtonUpgradeMars", 1, Theme.Mars, "UI/upgrade_mars"),
            Growth("LowCrystalBack", GaugeSlot, "UI/gauge_mars", "LowCrystalFill", "crystal"),
            Tile("LowButtonChips", 3, Theme.Mars, "UI/modules"),
            IconButton("LowButtonCustom", Box.TopLeft(144, -124, 112, 112), Theme.Earth.Tile, "UI/custom"),
            Growth("LowFlowerBack", Box.TopRight(16, -124, 112, 112), "UI/gauge", "LowFlowerFill", "flower0"))
        .OnMars("UI/bar_bottom_mars")
        .With(new Shield());

    private static Box Slot(int index) => Box.Bottom((index - 2) * 208, 12, 190, 160);

    /// <summary>The middle slot, round: a gauge sits among the buttons without their shape.</summary>
    private static Box GaugeSlot => Box.Bottom(0, 12, 166, 166);

    private static SceneObject Tile(string name, int slot, Theme theme, string icon) => IconButton(name, Slot(slot), theme.Tile, icon, 16);

    /// <summary>
    /// A round gauge under glass, in which a picture fills up over a dim copy of itself. It takes no presses, and so has none of a
    /// button's look: no raised face, no chunky outline, no shadow, and tick marks around its rim.
    /// </summary>
    private static SceneObject Growth(string name, Box box, string backing, string fillName, string picture) =>
        Picture(
            name,
            box,
            backing,
            Group("", new Box(new(0.22f, 0.22f), new(0.78f, 0.78f), Vector2.Zero, Vector2.Zero)).Containing(
                Group(fillName + "Shadow", Box.Fill).With(new Image("Bees/" + picture) { Color = new Color(0.6f, 0.6f, 0.6f, 0.4f) }),
                Gauge(fillName, Box.Fill, picture, FillMethod.Vertical)),
            Picture(Box.Fill, "UI/gauge_glass"));
}
