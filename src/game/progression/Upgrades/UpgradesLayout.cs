/*
 * Builds the two upgrade windows with one row per entry of the planet's UpgradeTable, and declares
 * them in GameWindows. UpgradeWindow later finds the parts by the same name prefix.
 */
namespace Pellowdrift.Game;

internal static class UpgradesLayout
{
    public static SceneObject Earth() => Build(GameWindows.Upgrades.Root, "Upgrade", Theme.Earth, UpgradeTable.Earth);

    public static SceneObject Mars() => Build(GameWindows.MarsUpgrades.Root, "UpgradeMars", Theme.Mars, UpgradeTable.Mars);

    /// <summary>
    /// Rows are made in table order, and UpgradeWindow.Wire takes a row's position as its upgrade
    /// id.
    /// </summary>
    private static SceneObject Build(string name, string prefix, Theme theme, UpgradeTable table) =>
        OfferRow.ListWindow(name, prefix, theme, Txt.UpgradesTitle2, table.Rows.Select((_, id) => Row(theme, id)));

    private static SceneObject Row(Theme theme, int id) =>
        OfferRow.Build(theme, $"{id}", OfferRow.Level(), OfferRow.SoftButton(theme), OfferRow.HardButton(theme));
}

public static partial class GameWindows
{
    /// <summary>
    /// The layout is passed as a method because building it reads Upgrades.Root, which is set only
    /// after this initialiser. The back button's name must stay the prefix plus "BackButton", as
    /// Wire looks it up that way.
    /// </summary>
    public static GameWindow Upgrades { get; } = GameWindow.Ordinary("WindowUpgrade", UpgradesLayout.Earth, ["LowButtonUpgrade"], ["UpgradeBackButton"]);

    public static GameWindow MarsUpgrades { get; } = GameWindow.Ordinary("WindowMarsUpgrade", UpgradesLayout.Mars, ["LowButtonUpgradeMars"], ["UpgradeMarsBackButton"], Planet.Mars);
}
