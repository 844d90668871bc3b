/*
 * Builds the Mars controls and windows as trees of named objects, with no behaviour of their own.
 * MarsSpawn drives the two field buttons, while MarsLevelUp fills the bee list and the level-up
 * window, both finding their parts by name. A name changed here must therefore change there too.
 * The window entries at the end tie each builder to the buttons that open and close it.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class MarsLayout
{
    /// <summary>
    /// The property shares its type's name: Theme.Mars here reads the type's static member, while
    /// Theme.Card or Theme.SoftIcon below reads the Mars theme.
    /// </summary>
    private static Theme Theme => Theme.Mars;

    /// <summary>
    /// Starts hidden; MarsSpawn shows the frame only on Mars. The spawn button's label and its
    /// large text share the space right of the icon, as the label is hidden while the countdown is
    /// written.
    /// </summary>
    public static SceneObject SpawnButtons() =>
        Group(
            "ButtonSpawnFrame",
            Box.Bottom(-60, 217, 664, 130),
            Button(
                "ButtonSpawn",
                Box.Left(0, 0, 326, 130),
                Green,
                Picture(Box.Left(14, 5, 92, 92), "UI/spawn"),
                Caption("ButtonSpawnLabel", Phrase.Spawn, left: 108),
                Caption("ButtonSpawnText", size: 52, left: 108)),
            Button(
                "ButtonScrapFarm",
                Box.Right(0, 0, 326, 130),
                Cyan,
                Picture(Box.Left(14, 5, 92, 92), "UI/farm"),
                Caption("ScrapFarmTxt", left: 108))).Hidden();

    /// <summary>
    /// The list starts with no rows; OpenShopMars adds them through Row as bees require. The
    /// ShopMarsEmpty group takes the list's place when there are no bees, and the cheer is played
    /// here because this window hides the field.
    /// </summary>
    public static SceneObject BeeList() =>
        CoveringWindow(
            GameWindows.MarsBees.Root,
            Theme,
            TallWindow,
            Scroll("", WindowContent, "ShopMarsBack", List("ShopMarsContent")),
            Group(
                "ShopMarsEmpty",
                Box.Sized(780, 700),
                Picture(Box.Top(0, 0, 280, 280), "UI/spawn"),
                Label("", Box.BottomStrip(0, 380), Styles.BodyOnDark.Sized(44) with { FromTop = true }, Txt.MarsTutorialSpawn113)),
            Title(Theme, "MarsShopName", Txt.DepotTitle3),
            CloseButton("ShopMarsBackButton"),
            Motion.Cheer("ShopMarsCheer", "Effects/star", 96, 520));

    /// <summary>The row at <paramref name="index"/> in the list, named after it.</summary>
    public static SceneObject Row(int index) =>
        OfferRow.Build(
            Theme,
            $"{index}",
            PriceButton("HoneyMars", OfferRow.MiddleButton, Green, "", Theme.SoftIcon, "CostH").With(new GreyUnless()));

    /// <summary>
    /// Stage 1 shows the bee as it is and stage 2 the next kind, with the price below. Only the
    /// fixed texts are set here; pictures, levels and price are filled in each time a row is
    /// pressed.
    /// </summary>
    public static SceneObject LevelUp() =>
        CoveringWindow(
            GameWindows.MarsLevelUp.Root,
            Theme,
            WindowOf(1000, 940),
            Label("WindowUpgradeInfo", Box.TopStrip(70, 150, 100), Styles.BodyOnDark.Sized(46), Txt.MarsLevelUpInfo120),
            Stage(Box.TopLeft(56, 236, 350, 400), 1),
            Picture(Box.Top(0, 380, 104, 104), "UI/arrow_right"),
            Stage(Box.TopRight(56, 236, 350, 400), 2),
            Label(
                "WindowUpgradeNeedTxt",
                Box.BottomLeft(60, 226, 350, 96),
                Styles.Heading with { Align = TextAlign.Right },
                Txt.MarsLevelUpCost121),
            IconPill(Box.BottomRight(120, 230, 340, 88), Theme, Theme.SoftIcon, "WindowUpgradePriceTxt", Styles.Heading),
            TextButton(
                "WindowUpgradeButtonUpgrade",
                Box.Bottom(0, 60, 500, 130),
                Green,
                "WindowUpgradeUpgradeTxt",
                Txt.MarsLevelUpButton122),
            CloseButton("WindowUpgradeClose"));

    /// <summary>
    /// The number becomes part of both names: 1 gives WindowUpgradeMob1Img and
    /// WindowUpgradeMob1Txt. The picture has no sprite until the window is filled.
    /// </summary>
    private static SceneObject Stage(Box box, int number) =>
        Picture(
            box,
            Theme.Card,
            Picture($"WindowUpgradeMob{number}Img", Box.Inset(30, 26, 30, 100), null),
            Label($"WindowUpgradeMob{number}Txt", Box.BottomStrip(22, 70, 20), Styles.Name.Sized(52)));
}

public static partial class GameWindows
{
    /// <summary>
    /// Must stay above MarsLevelUp, whose initialiser reads it: static initialisers run in the
    /// order they are written, so the other way round it would still be null.
    /// </summary>
    public static GameWindow MarsBees { get; } = GameWindow.Ordinary("WindowShopMars", MarsLayout.BeeList, ["LowButtonShopMars"], ["ShopMarsBackButton"], Planet.Mars);

    /// <summary>
    /// The way in goes through the list window and then the price button of row 0, so it depends on
    /// rows being named by index and on the player having at least one Mars bee.
    /// </summary>
    public static GameWindow MarsLevelUp { get; } = new("WindowUpgradeBee", MarsLayout.LevelUp, [.. MarsBees.Opening, "ShopMarsContent/0/HoneyMars"], ["WindowUpgradeClose"], Planet.Mars);
}
