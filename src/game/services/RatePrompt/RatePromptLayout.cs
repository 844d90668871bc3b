/*
 * Builds the rating window and registers it with the game's windows. RatePrompt opens it and ties
 * its actions to the two buttons by name, so those names must agree in both places. The stars are
 * pictures only, and take no part in the answer.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class RatePromptLayout
{
    private const int Stars = 5;

    public static SceneObject Build() =>
        Window(
            GameWindows.RatePrompt.Root,
            Theme.Earth,
            WindowOf(940, 920),
            Picture(
                Box.Inset(52, 96, 52, 210),
                Theme.Earth.Card,
                Picture(Box.Top(0, 34, 260, 260), "Mob_1").With(Motion.Bob(10, 2)),
                Group("", Box.Top(0, 370, 0, 0)).Containing(Enumerable.Range(0, Stars).Select(Star)),
                Label("RateGameMessageTxt", Box.BottomStrip(28, 160, 44), Styles.Body.Sized(46), Txt.RatePromptMessage117)),
            TextButton("RatePromptButton", Box.Bottom(0, 60, 460, 130), Green, "RateGameButtonText", Txt.RatePromptButton118),
            Title(Theme.Earth, "RateGameMessageTxtLabel", Txt.RatePromptTitle116),
            CloseButton("RateGameClose"));

    /// <summary>
    /// With five stars, i - 2 runs from -2 to 2, giving offsets from -280 to 280 around the middle.
    /// Each star pops in 0.08 s after the one before, from 0.15 s to 0.47 s.
    /// </summary>
    private static SceneObject Star(int i) =>
        Picture(Box.Center((i - Stars / 2) * 140, 0, 132, 132), "UI/rate").With(Motion.PopIn(delay: 0.15f + 0.08f * i));
}

public static partial class GameWindows
{
    /// <summary>
    /// The flag is the state that RatePrompt sets on opening.
    /// </summary>
    public static GameWindow RatePrompt { get; } = GameWindow.Unbidden("WindowRateGame", RatePromptLayout.Build, [], ["RateGameClose"]) with { Flag = State.RateGame };
}
