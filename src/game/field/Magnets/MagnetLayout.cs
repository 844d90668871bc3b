/*
 * Builds the magnet widget, hidden until Magnets shows it: the on button, the off button and the
 * radial charge gauge lie over one another in one box, and Magnets finds them by these names.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class MagnetLayout
{
    public static SceneObject Build() =>
        Group(
            "UIMagnet",
            Box.BottomRight(144, 217, 112, 112),
            IconButton("UIMagnet default", Box.Fill, Theme.Earth.Tile, "UI/magnet_on").OnMars(Theme.Mars.Tile),
            IconButton("UIMagnet off", Box.Fill, Grey, "UI/magnet_off"),
            Gauge("UIMagnet reload", Box.Inset(12, 7, 12, 17), "UI/shade_disc", FillMethod.Radial)).Hidden();
}
