/*
 * Builds the level-up window, a shaded board with rays, a star burst, the level number and a
 * ribbon, and registers it as GameWindows.LevelUp under the State.LevelUp flag.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class LevelUpLayout
{
    public static SceneObject Build()
    {
        // "Board" must match the name of the group built below, or its scaling finds no target.
        // The board grows from 0.6 to full size in 0.35 seconds, holds until 1.7, then swells to
        // 1.2 while the alpha falls to 0. At 1.9 the event calls OffAnim by name, which is why an
        // AnimationFaster sits beside the Animator.
        var clip = new AnimationClip("NewLevel")
            .Animate("", Channel.Alpha, (0, 0), (0.12f, 1), (1.7f, 1), (1.9f, 0))
            .Animate("Board", Channel.Scale, (0, 0.6f), (0.35f, 1, Ease.OutBack), (1.7f, 1), (1.9f, 1.2f, Ease.In))
            .AddEvent(1.9f, nameof(AnimationFaster.OffAnim));

        var board = Group(
            "Board",
            Box.Center(0, 120, 900, 700),
            Motion.Rays(Box.Center(0, 40, 800, 800), 12),
            Motion.Burst("", "Effects/star", 12, 90, 520, 1.1f),
            Picture(Box.Center(0, 30, 340, 340), "quests_0")
                .Containing(Label("NewLevelNumber", Box.Center(0, -8, 190, 130), Styles.Heading.Sized(104))),
            Ribbon(Box.Top(0, 0, 860, 170), "NewLevelTopText", 64, Txt.NewLevel201),
            IconPill(Box.Bottom(20, 70, 240, 96), Theme.Earth, "cy_1", "NextLevelInfo", Styles.Heading.Sized(62)));

        return Group(
            GameWindows.LevelUp.Root,
            Box.Fill,
            Group("NewLevelBoard", Box.Fill, Shade(0.45f), board).With(Animator.Playing(clip), new AnimationFaster()),
            Group("NewLevelTop", Box.Fill with { AnchorMin = new Vector2(0, 0.5f) }),
            Group("NewLevelBot", Box.Fill with { AnchorMax = new Vector2(1, 0.5f) })).FollowsPlanet().Hidden();
    }
}

public static partial class GameWindows
{
    public static GameWindow LevelUp { get; } = GameWindow.Unbidden("NewLevelFrame", LevelUpLayout.Build, [], ["NewLevelTop"]) with { Flag = State.LevelUp };
}
