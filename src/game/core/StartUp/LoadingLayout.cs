/*
 * Builds the start window, a backdrop with logo, progress bar and percentage text, whose names
 * LoadingScreen uses to move the bar.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class LoadingLayout
{
    public static SceneObject Build() =>
        Backdrop(GameWindows.Loading.Root, "Backs/Start").With(new Shield()).Containing(
            Picture("SaveLoading", Box.Top(0, 260, 960, 380), "UI/logo"),
            ProgressBar("WindowStartBarFrame", Box.Bottom(0, 220, 820, 76), "WindowStartBarFill", "UI/fill_honey"),
            Label("WindowStartProgressTxt", Box.Bottom(0, 304, 820, 70), Styles.Heading.Sized(52)));
}

public static partial class GameWindows
{
    /// <summary>
    /// Build itself reads Loading.Root, so it is only passed here, not called.
    /// </summary>
    public static GameWindow Loading { get; } = new("WindowStart", LoadingLayout.Build, [], []) { Flag = State.Loading };
}
