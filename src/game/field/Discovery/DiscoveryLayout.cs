using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class DiscoveryLayout
{
    public static SceneObject Build() =>
        Overlay(
            "DiscoveredBee",
            Group(
                "Panel",
                Box.Sized(1000, 1400),
                Picture(Box.Center(0, 170, 1000, 1000), "Effects/rays").With(Motion.Spin(16)),
                Group("", Box.Center(0, 170, 0, 0), Motion.Burst("", "Effects/sparkle", 10, 90, 520, 1.4f, loop: true)),
                Group("", Box.Center(0, 170, 0, 0), Picture("DiscoveredBeeImgBee", Box.Sized(520, 520), null).With(Motion.Bob(12, 2)))
                    .With(Motion.PopIn(0.5f)),
                Picture(
                    Box.Top(0, 0, 940, 180),
                    "UI/ribbon",
                    Label("DiscoveredBeeText", Box.Inset(160, 26, 160, 60), Styles.Heading.Sized(68), Txt.DiscoveryHeader68)),
                Label("DiscoveredBeeName", Box.BottomStrip(410, 130, 20), Styles.Heading with { Size = 104, Color = Styles.Honey }),
                Label("DiscoveredBeeInfo", Box.BottomStrip(200, 190, 80), Styles.BodyOnDark.Sized(46), Txt.DiscoveryInfo69),
                TextButton("DiscoveredBeeClose", Box.Bottom(0, 30, 420, 130), Green, "", Txt.Ok7)),
            shade: 0.78f);
}
