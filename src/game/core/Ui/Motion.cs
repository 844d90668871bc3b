namespace Pellowdrift.Game;

/// <summary>Small animations that objects carry by themselves, restarted whenever the object becomes active.</summary>
public static class Motion
{
    public static Animator Pulse(float scale, float seconds) =>
        Looping(Channel.Scale, (0, 1), (seconds / 2, scale, Ease.InOut), (seconds, 1, Ease.InOut));

    public static Animator Bob(float height, float seconds) =>
        Looping(Channel.Y, (0, -height), (seconds / 2, height, Ease.InOut), (seconds, -height, Ease.InOut));

    /// <summary>Clockwise, once round in so many seconds.</summary>
    public static Animator Spin(float seconds) => Looping(Channel.Rotation, (0, 0), (seconds, -360));

    /// <summary>The light behind something precious, turning once in so many seconds.</summary>
    public static SceneObject Rays(string name, Box box, float seconds) => Ui.Picture(name, box, "Effects/rays").With(Spin(seconds));

    public static SceneObject Rays(Box box, float seconds) => Rays("", box, seconds);

    /// <summary>A <see cref="Burst"/> of sparkles that goes on for as long as it shows.</summary>
    public static SceneObject Sparkles(int count, float size, float radius, float seconds) =>
        Burst("", "Effects/sparkle", count, size, radius, seconds, loop: true);

    /// <summary>Something just won: it springs up and floats, in rays and sparkles that are <paramref name="size"/> across.</summary>
    public static SceneObject Showcase(Box place, float size, SceneObject prize) =>
        Ui.Group(
            "",
            place,
            Rays(Box.Sized(size, size), 16),
            Sparkles(10, size * 0.09f, size * 0.52f, 1.4f),
            Ui.Group("", Box.Point, prize.With(Bob(12, 2))).With(PopIn(0.5f)));

    /// <summary>A burst that waits for <see cref="PlayCheer"/>, and does not go off again when its window is next opened.</summary>
    public static SceneObject Cheer(string name, string picture, float size, float radius)
    {
        var burst = Burst("", picture, 14, size, radius, 1).Hidden();
        var cheer = Ui.Group(name, Box.Point, burst);
        Orvik.OnEnableEvent(cheer, () => burst.Active = false);
        return cheer;
    }

    public static void PlayCheer(this SceneObject cheer)
    {
        var burst = cheer.Children[0];
        burst.Active = false;
        burst.Active = true;
    }

    /// <summary>Springs up from nothing.</summary>
    public static Animator PopIn(float seconds = 0.3f, float delay = 0) =>
        Animator.Playing(new AnimationClip("PopIn").Animate("", Channel.Scale, (delay, 0), (delay + seconds, 1, Ease.OutBack)));

    /// <summary>Copies of a picture that fly out from a point, spinning and shrinking away.</summary>
    public static SceneObject Burst(string name, string picture, int count, float size, float radius, float seconds, bool loop = false)
    {
        var burst = Ui.Group(name, Box.Point);
        var clip = new AnimationClip("Burst") { Loop = loop };
        for (int i = 0; i < count; i++)
        {
            string piece = $"Piece{i}";
            var (sin, cos) = float.SinCos(float.Tau * (i + 0.3f) / count);
            float reach = i % 2 == 0 ? radius : radius * 0.7f;
            burst.Add(Ui.Picture(piece, Box.Sized(size, size), picture));
            clip.Move(piece, (0, Vector2.Zero), (seconds, new Vector2(cos, sin) * reach), Ease.Out)
                .Animate(piece, Channel.Scale, (0, 0.6f), (seconds * 0.25f, 1), (seconds, 0, Ease.In))
                .Animate(piece, Channel.Rotation, (0, i * 40), (seconds, i * 40 + 150));
        }

        return burst.With(Animator.Playing(clip));
    }

    private static Animator Looping(Channel channel, params Key[] keys) =>
        Animator.Playing(new AnimationClip("Loop") { Loop = true }.Animate("", channel, keys));
}
