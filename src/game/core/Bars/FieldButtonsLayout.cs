using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

/// <summary>The small buttons along the field's upper and lower edge, clear of where bees and hives come to rest.</summary>
internal static class FieldButtonsLayout
{
    private const float Side = 112;
    private const float Top = 204;

    public static SceneObject Build() =>
        Group(
            "FieldButtons",
            Box.Fill,
            Tile("UIQuests", FromLeft(0), "QuestUIIcons/0", "UIQuestsIcon"),
            Tile("RewardMainOpen", FromLeft(1), "Chest_0", "RewardMainOpenIcon"),
            Tile("UIFriends", FromLeft(2), "UI/friends"),
            Tile("RatingImg", FromLeft(3), "UI/trophy").Containing(Alert("RatingAlarm")).Hidden(),
            Tile("ButtonBeesList", FromRight(0), "UI/book"),
            Group("SwapWorldsFrame", FromRight(2), Button("SwapWorldImage", Box.Inset(-4), "planet_1"), Alert("WorldAlarm")).Hidden());

    /// <summary>The bundle button, in a layer of its own above the windows, since the bundle opens whatever else is open.</summary>
    public static SceneObject BundleButton() =>
        Group(
            "BundleButtonLayer",
            Box.Fill,
            Tile("SuperSalesButton", FromRight(1), "UI/bundle").Containing(
                Picture("SuperSalesTag", Box.Bottom(0, -40, 140, 42), "UI/tag")
                    .Containing(Label("SuperSalesText", Box.Fill, Styles.Heading.Sized(28)))));

    public static SceneObject FlyButton() => Tile("DontFlyButton", Box.BottomLeft(16, 217, Side, Side), "btn_fly_1", "DontFlyIcon");

    /// <summary>The planet button closes the gap while the bundle button is away.</summary>
    public static Box PlanetButton(bool besideBundle) => FromRight(besideBundle ? 2 : 1);

    private static Box FromLeft(int place) => Box.TopLeft(16 + place * 128, Top, Side, Side);

    private static Box FromRight(int place) => Box.TopRight(16 + place * 136, Top, Side, Side);

    private static SceneObject Tile(string name, Box box, string icon, string iconName = "") =>
        IconButton(name, box, Theme.Earth.Tile, icon, 13, iconName).OnMars(Theme.Mars.Tile);
}
