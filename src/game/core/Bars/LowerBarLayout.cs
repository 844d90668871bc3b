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
            Growth("LowHiveBack", Slot(2), Theme.Earth.Well, "LowHiveFill", "DropBox_0").Containing(
                Picture("LowHiveMax", Box.Bottom(0, 4, 150, 52), "UI/tag")
                    .Containing(Label("", Box.Fill, Styles.Heading.Sized(34), Phrase.HiveFieldFull))
                    .Hidden()),
            Tile("LowButtonAltar", 3, Theme.Earth, "UI/altar_button").Containing(Alert("LowUIAlertAltar")),
            Tile("LowButtonDonate", 4, Theme.Earth, "UI/packs").OnMars(Theme.Mars.Tile),
            Tile("LowButtonShopMars", 0, Theme.Mars, "UI/shop_mars"),
            Tile("LowButtonUpgradeMars", 1, Theme.Mars, "UI/upgrade_mars"),
            Growth("LowCrystalBack", Slot(2), Theme.Mars.Well, "LowCrystalFill", "crystal"),
            Tile("LowButtonChips", 3, Theme.Mars, "UI/modules"),
            IconButton("LowButtonCustom", Box.TopLeft(144, -124, 112, 112), Theme.Earth.Tile, "UI/custom"),
            Growth("LowFlowerBack", Box.TopRight(16, -124, 112, 112), "UI/dial", "LowFlowerFill", "flower0"))
        .OnMars("UI/bar_bottom_mars")
        .With(new Shield());

    private static Box Slot(int index) => Box.Bottom((index - 2) * 208, 12, 190, 160);

    private static SceneObject Tile(string name, int slot, Theme theme, string icon) => IconButton(name, Slot(slot), theme.Tile, icon, 16);

    /// <summary>A sunken indicator in which a picture fills up over a dim copy of itself.</summary>
    private static SceneObject Growth(string name, Box box, string backing, string fillName, string picture) =>
        Picture(
            name,
            box,
            backing,
            Group(fillName + "Shadow", Box.Inset(14)).With(new Image("Bees/" + picture) { Color = new Color(0.6f, 0.6f, 0.6f, 0.4f) }),
            Gauge(fillName, Box.Inset(14), picture, FillMethod.Vertical));
}
