/*
 * Builds the bee shop window with one row for each Earth kind, in the order of their ids, because
 * BeeShop takes a row's position as its kind.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class ShopLayout
{
    public static SceneObject Build() =>
        OfferRow.ListWindow(GameWindows.Shop.Root, "Shop", Theme.Earth, Txt.ShopTitle1, Enumerable.Range(0, BeeKinds.CountOfBees).Select(Row));

    private static SceneObject Row(int kind) =>
        OfferRow.Build(
            Theme.Earth,
            $"{kind}",
            OfferRow.Level(),
            OfferRow.SoftButton(Theme.Earth),
            OfferRow.HardButton(Theme.Earth),
            Button("VideoAds", Box.BottomLeft(236, 18, 234, 90), "video_0").Hidden());
}

public static partial class GameWindows
{
    public static GameWindow Shop { get; } = GameWindow.Ordinary("WindowShop", ShopLayout.Build, ["LowButtonShop"], ["ShopBackButton"]);
}
