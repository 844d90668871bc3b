/*
 * Describes the discovery window and registers it with the game's windows. The bee picture and the
 * name are left empty here, and Discovery finds them by these object names to fill them, so a name
 * must change in both places.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class DiscoveryLayout
{
    public static SceneObject Build() =>
        Overlay(
            GameWindows.Discovery.Root,
            Group(
                "Panel",
                Box.Sized(1000, 1400),
                Motion.Showcase(Box.Center(0, 170, 0, 0), 1000, Picture("DiscoveredBeeImgBee", Box.Sized(520, 520), null)),
                Ribbon(Box.Top(0, 0, 940, 180), "DiscoveredBeeText", 68, Txt.DiscoveryHeader68),
                Label("DiscoveredBeeName", Box.BottomStrip(410, 130, 20), Styles.Heading with { Size = 104, Color = Styles.Honey }),
                Label("DiscoveredBeeInfo", Box.BottomStrip(200, 190, 80), Styles.BodyOnDark.Sized(46), Txt.DiscoveryInfo69),
                TextButton("DiscoveredBeeClose", Box.Bottom(0, 30, 420, 130), Green, "", Txt.Ok7)),
            shade: 0.88f);
}

public static partial class GameWindows
{
    /// <summary>
    /// The flag is the same state that Discovery sets on opening and clears on closing.
    /// </summary>
    public static GameWindow Discovery { get; } = GameWindow.Unbidden("DiscoveredBee", DiscoveryLayout.Build, [], ["DiscoveredBeeClose"]) with { Flag = State.DiscoveryWindow };
}
