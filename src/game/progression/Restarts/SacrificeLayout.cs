/*
 * Builds the hidden scene that plays between the restart question and the restart itself.
 * Sacrifice activates its root, which runs one main clip for the night, vortex, boss and flash,
 * while each bee runs a spiral clip of its own. Two events in the main clip call back to Sacrifice
 * for the sounds and to reveal the reward. Sacrifice performs the restart once the root's animator
 * has no state left, so the length of the main clip decides when that happens.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

/// <summary>A vortex opens behind the boss, draws in the planet's bees and then the boss itself, and bursts into the reward.</summary>
internal static class SacrificeLayout
{
    /// <summary>
    /// Sacrifice subscribes to both events by these names.
    /// </summary>
    public const string PullEvent = "Pull";
    public const string FlashEvent = "Flash";

    // Seconds from the start.
    private const float Pull = 1.05f;
    /// <summary>
    /// The vortex and the boss are timed back from this moment, so moving it shifts their ends too;
    /// the bees have times of their own.
    /// </summary>
    private const float Flash = 1.9f;
    private const float FadeOut = 3.05f;
    /// <summary>
    /// The last key of the main clip; the reward is in view from Flash until the fade is over, 1.4
    /// seconds in all.
    /// </summary>
    private const float End = 3.3f;

    private const int CountOfBees = 9;

    public static SceneObject Build() =>
        Group(
            "Sacrifice",
            Box.Fill,
            Group("SacrificeNight", Box.Fill).With(new Fill(new Color(0.06f, 0.02f, 0.12f, 0.93f))),
            Group(
                "",
                Box.Center(0, 20, 0, 0),
                Picture("SacrificeVortex", Box.Sized(1240, 1240), "Effects/vortex").OnMars("Effects/vortex_mars"),
                Group("", Box.Point).Containing(Enumerable.Range(0, CountOfBees).Select(Bee)),
                Picture("SacrificeBoss", Box.Sized(690, 690), "Mob_19").OnMars("Mob_39"),
                Reward()),
            Group("SacrificeFlash", Box.Fill).With(new Fill(new Color(1, 0.97f, 0.88f))))
        .With(new Shield(), Animator.Playing(Clip()))
        .Hidden();

    /// <summary>
    /// The boss is gone at 1.75 s, the vortex closes at 1.9 s, and the white flash peaks at that
    /// same moment, which covers the swap to the reward. The empty name fades the root, and with it
    /// everything inside.
    /// </summary>
    private static AnimationClip Clip() =>
        new AnimationClip("Sacrifice")
            .Animate("SacrificeNight", Channel.Alpha, (0, 0), (0.4f, 1, Ease.Out))
            .Animate("SacrificeVortex", Channel.Scale, (0, 0), (0.6f, 1, Ease.Out), (Flash - 0.25f, 1.1f), (Flash, 0, Ease.In))
            .Animate("SacrificeVortex", Channel.Rotation, (0, 0), (0.5f, -70), (Flash, -760, Ease.In))
            .Animate("SacrificeBoss", Channel.X, Tremble())
            .Animate("SacrificeBoss", Channel.Scale, (0, 1), (Pull, 1.12f, Ease.InOut), (Flash - 0.15f, 0, Ease.InOut))
            .Animate("SacrificeBoss", Channel.Rotation, (Pull, 0), (Flash - 0.15f, -720, Ease.In))
            .Animate("SacrificeFlash", Channel.Alpha, (Flash - 0.08f, 0), (Flash, 0.85f), (Flash + 0.3f, 0, Ease.Out))
            .Animate("", Channel.Alpha, (FadeOut, 1), (End, 0))
            .AddEvent(Pull, PullEvent)
            .AddEvent(Flash, FlashEvent);

    /// <summary>From side to side, ever wider, until the pull begins.</summary>
    private static Key[] Tremble()
    {
        const int Swings = 20;
        // Even swings go right and odd ones left by their own number: 0 at 0 s, -1 at 0.0525 s, 2
        // at 0.105 s, up to -19 at 0.9975 s. The closing key brings the boss back to the middle as
        // the pull starts.
        return [.. Enumerable.Range(0, Swings).Select(i => new Key(Pull * i / Swings, i % 2 == 0 ? i : -i)), (Pull, 0)];
    }

    /// <summary>Spirals in from beyond the screen, on an arm that turns as it shortens.</summary>
    private static SceneObject Bee(int index)
    {
        // Bees set off 0.06 s apart and 115 degrees round from each other. The last, index 8,
        // flies from 0.53 s to 1.63 s, so it is in before the boss has vanished at 1.75 s; a
        // higher count or a longer flight must keep to that.
        float start = 0.05f + 0.06f * index, end = start + 1.1f, angle = index * 115;
        var clip = new AnimationClip("Spiral")
            .Animate("", Channel.Rotation, (start, angle), (end, angle - 300, Ease.In))
            .Animate("SacrificeBee", Channel.Y, (start, 1250), (start + 0.4f, 560, Ease.Out), (end, 0, Ease.In))
            .Animate("SacrificeBee", Channel.Scale, (start + 0.6f, 1), (end, 0, Ease.In));
        // Takes the odd pictures, 1 to 17 on Earth and 21 to 37 on Mars, which stops just short of
        // the boss's own 19 and 39.
        int kind = 2 * index + 1;
        var bee = Picture("SacrificeBee", Box.Sized(210, 210), $"Mob_{kind}").OnMars($"Mob_{kind + 20}");
        return Group("", Box.Point, bee).With(Animator.Playing(clip));
    }

    /// <summary>
    /// Stays hidden until the flash event activates it; Sacrifice fills in the two labels by name
    /// before the spectacle starts.
    /// </summary>
    private static SceneObject Reward() =>
        Group(
            "SacrificeReward",
            Box.Point,
            Motion.Rays(Box.Sized(1100, 1100), 8),
            Motion.Burst("", "Effects/star", 14, 100, 700, 1.2f),
            Group(
                "",
                Box.Point,
                Picture(Box.Center(0, 30, 420, 420), "cy_2").OnMars("UI/chip_point"),
                Label("SacrificePoints", Box.Center(0, -270, 700, 190), Styles.Heading with { Size = 160, Color = Styles.Honey }))
            .With(Motion.PopIn(0.4f)),
            Group(
                "",
                Box.Center(0, -460, 380, 150),
                Picture(Box.Left(20, 0, 150, 150), "quests_0"),
                Label("", Box.Center(0, -116, 600, 70), Styles.Heading.Sized(54), Phrase.ExtraLevels),
                Label("SacrificeLevels", Box.Inset(190, 0, 0, 0), Styles.Heading.Sized(104).Left()))
            .With(Motion.PopIn(0.3f, delay: 0.2f))).Hidden();
}

public static partial class GameWindows
{
    /// <summary>Covers the field while the boss is sacrificed, and goes by itself.</summary>
    public static GameWindow Sacrifice { get; } = new("Sacrifice", SacrificeLayout.Build, [], []);
}
