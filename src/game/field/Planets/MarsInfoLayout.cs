/*
 * Builds the window that tells how near Mars is to opening: a planet picture with a percentage
 * over it, a card of text, a title and a close button. Planets sets the fill and the percentage by
 * name each time it opens the window.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class MarsInfoLayout
{
    /// <summary>
    /// Mostly opaque, so the planet still shows faintly through the part not yet reached.
    /// </summary>
    private static readonly Color Night = new(0.05f, 0.07f, 0.14f, 0.72f);

    /// <summary>
    /// The fill is a dark silhouette over the planet that shrinks as progress grows: at a third of
    /// the way, two thirds of it remain.
    /// </summary>
    public static SceneObject Build() =>
        Window(
            GameWindows.MarsInfo.Root,
            Theme.Mars,
            WindowOf(1080, 920),
            Picture(
                Box.Top(0, 116, 460, 460),
                "planet_1",
                Group("WindowMarsInfoPlanetFill", Box.Fill)
                    .With(new Image("Bees/planet_1") { FillMethod = FillMethod.Radial, Silhouette = true, Color = Night }),
                Label("WindowMarsInfoPlanetProgressText", Box.Sized(380, 150), Styles.Heading.Sized(120))),
            Picture(
                Box.BottomStrip(56, 410, 56),
                Theme.Mars.Card,
                Label("WindowMarsInfoPlanetText", Box.Inset(36, 24, 36, 24), Styles.Body.Sized(46), Txt.MarsInfo258)),
            Title(Theme.Mars, "WindowMarsInfoPlanetLabel", Txt.MarsInfoTitle257),
            CloseButton("WindowMarsInfoPlanetClose"));
}

public static partial class GameWindows
{
    /// <summary>While Mars is closed the planet's button tells of it; once it is open, the same button flies there.</summary>
    public static GameWindow MarsInfo { get; } = GameWindow.Ordinary("WindowMarsInfo", MarsInfoLayout.Build, ["SwapWorldImage"], ["WindowMarsInfoPlanetClose"]);
}
