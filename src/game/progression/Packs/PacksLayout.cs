/*
 * Builds the pack windows of Earth and Mars from one row design, differing in theme, prefix and
 * number of slots. Packs finds the buttons and the content by the prefix, and DonateCacheStruct
 * finds a row's widgets by name, so those names must match.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class PacksLayout
{
    public static SceneObject Earth() => Build(GameWindows.Packs.Root, "Donate", Theme.Earth, PackTable.CountOfDonates);

    public static SceneObject Mars() => Build(GameWindows.MarsPacks.Root, "DonateMars", Theme.Mars, PackTable.CountOfMarsDonates);

    private static SceneObject Build(string name, string prefix, Theme theme, int count) =>
        OfferRow.ListWindow(name, prefix, theme, Txt.DepotTitle3, Enumerable.Range(0, count).Select(slot => Row(theme, slot)));

    /// <summary>
    /// The row is named after its slot. Its badge starts without a sprite, and Packs gives one to
    /// only two slots.
    /// </summary>
    private static SceneObject Row(Theme theme, int slot) =>
        OfferRow.Build(theme, $"{slot}", TakeButton(), Picture("Anonce", Box.TopLeft(4, 4, 96, 96), null));

    // The tick on its corner marks a pack that is owned.
    private static SceneObject TakeButton() =>
        Button("Money", OfferRow.MiddleButton, Green, Caption("CostM"), Picture("MoneyIcon", Box.TopRight(-14, -38, 64, 64), "UI/tick"));
}

public static partial class GameWindows
{
    public static GameWindow Packs { get; } = GameWindow.Ordinary("WindowDonate", PacksLayout.Earth, ["LowButtonDonate"], ["DonateBackButton"]);

    /// <summary>
    /// Shares its opening button with the Earth window; the planet given here sets it apart.
    /// </summary>
    public static GameWindow MarsPacks { get; } = GameWindow.Ordinary("WindowMarsDonate", PacksLayout.Mars, ["LowButtonDonate"], ["DonateMarsBackButton"], Planet.Mars);
}
