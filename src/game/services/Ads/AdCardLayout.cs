/*
 * Builds the advertisement card and attaches the AdCard behaviour that runs it. AdCard finds the
 * progress bar, countdown, continue button and close button by the names given here, so a name has
 * to change in both places.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class AdCardLayout
{
    public static SceneObject Build()
    {
        // The progress bar and the continue button share the bottom area, as AdCard shows one or
        // the other.
        var card = CoveringWindow(
            GameWindows.Advertising.Root,
            Theme.Earth,
            Box.Sized(940, 1120),
            Picture(
                Box.Inset(52, 96, 52, 250),
                Theme.Earth.Card,
                Group("", Box.Top(0, 50, 400, 380), Picture(Box.Fill, "ShopImg_2").With(Motion.Bob(10, 2))),
                Label("", Box.BottomStrip(30, 280, 44), Styles.Body.Sized(44), Phrase.AdPlaceholder)),
            ProgressBar("AdProgress", Box.BottomStrip(110, 84, 70), "AdProgressFill")
                .Containing(Label("AdCountdown", Box.Inset(30, 0, 30, 0), Styles.Heading.Sized(42))),
            TextButton("AdContinue", Box.Bottom(0, 80, 620, 136), Green, "AdContinueText"),
            Title(Theme.Earth, "", Phrase.AdLabel),
            CloseButton("AdClose"));
        // The behaviour sits on an outer group, so AdCard can hide the card without deactivating
        // the object it runs on itself.
        return Group("", Box.Fill, card).With(new AdCard(card));
    }
}

public static partial class GameWindows
{
    public static GameWindow Advertising { get; } = GameWindow.Unbidden("AdCard", AdCardLayout.Build, [], ["AdClose"]);
}
