/*
 * Builds the clock that TimeSkip shows while hours are skipped; it finds the face and turns both
 * hands by the names given here.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class TimeSkipLayout
{
    public static SceneObject Build() =>
        Overlay(
            GameWindows.TimeSkip.Root,
            Group(
                "Panel",
                Box.Sized(640, 640),
                Motion.Rays(Box.Sized(1080, 1080), 6),
                Picture(
                    "WindowSpandTimeAnimationFrame",
                    Box.Fill,
                    "UI/clock_face",
                    Picture("WindowSpandTimeAnimationArrayH", Box.Fill, "UI/clock_hour"),
                    Picture("WindowSpandTimeAnimationArrayM", Box.Fill, "UI/clock_minute")).With(new Animator())),
            shade: 0.75f);
}

public static partial class GameWindows
{
    public static GameWindow TimeSkip { get; } = new("WindowSpandTimeAnimation", TimeSkipLayout.Build, [], []);
}
