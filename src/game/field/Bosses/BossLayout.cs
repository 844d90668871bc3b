/*
 * Builds two separate trees for the boss: the object that stands on the field, and the frames with
 * the strength points, the Mars level and the restart button. Bosses looks these objects up by
 * name and switches them on, so the names must match on both sides, and each starts hidden.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class BossLayout
{
    public static SceneObject Boss()
    {
        var picture = Picture("BeeBossImg", Box.Sized(2.75f, 2.75f), "Mob_19");
        var body = Group("", Box.Point, picture.With(Motion.Bob(0.05f, 2.6f))).With(Motion.PopIn());
        var boss = Group("BeeBoss", Box.Point, FieldLayout.Shadow("", -1.5f, 1.9f), body)
            .With(new BoxCollider(new Vector2(2.6f)), new BossController(picture.Get<Image>()))
            .Hidden();
        (boss.Tag, boss.Position) = (Tags.Boss, new Vector2(0, 0.4f));
        return boss;
    }

    public static SceneObject Frames() =>
        Group(
            "",
            Box.Fill,
            Group("BeeBossFrame", Box.Top(0, 400, 400, 120))
                .Containing(Enumerable.Range(1, Bosses.PowerForRestart).Select(PowerPoint))
                .Hidden(),
            Pill("BossMarsFrame", Box.Top(0, 410, 380, 100), Theme.Mars, "BossMarsText", 58).Hidden(),
            Button(
                "ButtonRestart",
                Box.Bottom(0, 380, 560, 144),
                Violet,
                Picture(Box.Left(26, 5, 100, 100), "UI/restart"),
                Caption("", Phrase.Restart, 54, left: 130)).Hidden());

    /// <summary>
    /// The offset centres exactly three slots: numbers 1, 2 and 3 land at -130, 0 and 130. Bosses
    /// switches only the inner point, so an unearned slot still shows empty.
    /// </summary>
    private static SceneObject PowerPoint(int number) =>
        Picture(
            $"BossPower{number}",
            Box.Center((number - 2) * 130, 0, 120, 120),
            "UI/power_slot",
            Picture("BossPowerPoint", Box.Fill, "UI/power_point"));
}
