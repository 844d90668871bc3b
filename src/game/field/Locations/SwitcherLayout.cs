/*
 * Builds the widget that switches between a planet's locations, as a frame holding two hidden
 * views of which neither shows until other code turns it on. The tall view lays a column of
 * location buttons, ending in a collapse button, over a tray; the low view is a single button with
 * one location's icon and a down arrow. Sizes all derive from the button side.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class SwitcherLayout
{
    private const float Side = 96;
    private const float Gap = Side * LocationSwitcher.sizezs;
    private const float Margin = 8;
    /// <summary>
    /// Room for five buttons, the four gaps between them and a margin at each end; a longer column
    /// needs a new count here.
    /// </summary>
    private const float Height = 5 * Side + 4 * Gap + 2 * Margin;

    public static SceneObject Build()
    {
        // The switcher's layout works from this offset: less half a button, it is what the panel gives up for the first location alone.
        var panel = Picture("SwapperOrange", Box.Inset(0, 0, 0, 2.7f * Side), "UI/tray").With(new Shield());
        var buttons = Group("SwapperFrame", Box.TopStrip(0, 0))
            .With(new ListLayout(Gap, Margin))
            .Containing(Enumerable.Range(0, Location.PerPlanet).Select(LocationButton))
            .Containing(Button("SwapCollapse", Box.TopStrip(0, Side), "UI/arrow_up"));

        return Group(
            "",
            Box.TopRight(4, 368, Side + 2 * Margin, Height),
            Group(
                "SwapperBack",
                Box.Fill,
                Group("", Box.TopStrip(0, Height), panel),
                Group("", Box.Inset(Margin, 0, Margin, 0), buttons)).Hidden(),
            Button(
                "SwapperBackLow",
                Box.TopStrip(0, Side + 70),
                "UI/tray",
                Picture("SwapperLowImg", Box.Top(0, Margin, Side, Side), "LocationIco_0"),
                Picture(Box.Bottom(0, 8, 52, 52), "UI/arrow_down")).Hidden());
    }

    /// <summary>
    /// Names count from 1 but icons from 0: k = 0 gives Swap1 with LocationIco_0.
    /// </summary>
    private static SceneObject LocationButton(int k) => Button($"Swap{k + 1}", Box.TopStrip(0, Side), $"LocationIco_{k}");
}
