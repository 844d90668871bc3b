/*
 * Builds the backgrounds, the camera with the world inside it, and the short effects for births
 * and merges. Other code reaches the world's groups by name; Hives, for one, uses "Hive" and
 * "AnimBorn" as the parents of its pools. The effect methods each return a fresh object, which
 * lets a pool use them as factories.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

/// <summary>The backgrounds and the world in front of them. Sizes in the world are in world units.</summary>
internal static class FieldLayout
{
    /// <summary>Leaves room for twelve of the largest bees, and puts the merging distance at about one bee's width.</summary>
    public const float UnitsForWidth = 6.4f;

    /// <summary>
    /// At 1080 pixels across, one unit is 168.75 pixels.
    /// </summary>
    public const float PixelsPerUnit = 1080 / UnitsForWidth;

    private const int EffectOrder = 3;

    public static SceneObject Backgrounds() =>
        Group("BackGrounds", Box.Fill).Containing(Enumerable.Range(1, Location.Count).Select(n => Backdrop($"Back{n}", $"Backs/Back{n}")));

    /// <summary>The view reaches from under the top bar into the lower one, which keeps its inner band on the open ground.</summary>
    public static SceneObject Camera()
    {
        var world = Group(
            "World",
            Box.Point,
            Group("Bees", Box.Point),
            Group("Hive", Box.Point),
            Group(
                "",
                Box.Point,
                Plant("Flower", Tags.Flower, "flower0", new(1.05f, 1.25f)),
                Plant("Crystal", Tags.Crystal, "crystal", new(1.5f, 1.75f))),
            Group("", Box.Point, BossLayout.Boss()),
            Group("AnimBorn", Box.Point),
            Group("AnimTransform", Box.Point),
            Group("", Box.Point, Marker("BeePos0", new(-1.4f, 0)), Marker("BeePos1", new(1.4f, 0))));
        // The world is both the camera's child and the object it is given to show, and CameraFit
        // then sizes that same camera.
        return Group("Main Camera", Box.Inset(0, 190, 0, 110), world).With(new Camera(world), new CameraFit(UnitsForWidth));
    }

    public static SceneObject Shadow(string name, float y, float width) =>
        Picture(name, Box.Center(0, y, width, width * 0.28f), "Effects/shadow");

    /// <summary>The effect of a bee's birth.</summary>
    public static SceneObject PoolPoolAnimBornPrafab() =>
        Effect(0.5f, Motion.Burst("", "Effects/puff", 6, 0.7f, 0.7f, 0.45f), Motion.Burst("", "Effects/shard", 8, 0.32f, 1.25f, 0.5f));

    /// <summary>The effect of a merge.</summary>
    public static SceneObject PoolPoolAnimTrasformPrafab()
    {
        // The puff shrinks and is gone by 0.26 s, while the glow swells until 0.2 s and then
        // fades. The ring stays transparent until 0.15 s, the moment its growth starts, so it
        // seems to burst out of the puff.
        var flash = new AnimationClip("Flash")
            .Animate("Glow", Channel.Scale, (0, 0.6f), (0.2f, 1.15f, Ease.Out))
            .Animate("Glow", Channel.Alpha, (0.2f, 1), (0.45f, 0))
            .Animate("Puff", Channel.Scale, (0, 1.1f), (0.2f, 0.6f, Ease.In))
            .Animate("Puff", Channel.Rotation, (0, 0), (0.25f, -120))
            .Animate("Puff", Channel.Alpha, (0.18f, 1), (0.26f, 0))
            .Animate("Ring", Channel.Scale, (0.15f, 0.3f), (0.6f, 1.3f, Ease.Out))
            .Animate("Ring", Channel.Alpha, (0.14f, 0), (0.15f, 1), (0.6f, 0, Ease.In));
        var light = Group(
            "",
            Box.Point,
            Picture("Glow", Box.Sized(2.2f, 2.2f), "Effects/glow"),
            Picture("Puff", Box.Sized(1.3f, 1.3f), "Effects/puff"),
            Picture("Ring", Box.Sized(2.2f, 2.2f), "Effects/ring"));
        return Effect(0.65f, light.With(Animator.Playing(flash)), Motion.Burst("", "Effects/star", 10, 0.36f, 1.5f, 0.65f));
    }

    private static SceneObject Effect(float seconds, params ReadOnlySpan<SceneObject> parts)
    {
        // Holds full opacity for the first four fifths and fades over the rest: an effect of 0.5 s
        // starts to fade at 0.4 s. It animates the root, so the parts fade together whatever their
        // own clips do.
        var lifetime = new AnimationClip("Effect").Animate("", Channel.Alpha, (seconds * 0.8f, 1), (seconds, 0));
        var effect = Group("Effect", Box.Point, parts).With(Animator.Playing(lifetime), new AnimationAnimEnd());
        effect.SortingOrder = EffectOrder;
        return effect;
    }

    /// <summary>
    /// The collider, tag and scale belong to the outer object, and the pictures to the look inside
    /// it, so the look can be animated without moving the area that takes presses. The plant starts
    /// at scale zero and its rays hidden, so nothing shows until other code grows it. For the
    /// flower, 1.25 high, the rays are 1.875 across.
    /// </summary>
    private static SceneObject Plant(string name, string tag, string picture, Vector2 size)
    {
        var ready = Motion.Rays(name + "Glow", Box.Sized(size.Y * 1.5f, size.Y * 1.5f), 9).Hidden();
        var shadow = Shadow("", -size.Y * 0.47f, size.X * 0.8f);
        var look = Group(name + "Look", Box.Point, ready, shadow, Picture(name + "Picture", Box.Sized(size.X, size.Y), picture));
        var plant = Group(name, Box.Point, look).With(new BoxCollider(size));
        (plant.Tag, plant.Scale) = (tag, Vector2.Zero);
        return plant;
    }

    private static SceneObject Marker(string name, Vector2 position) => new(name, Box.Point) { Position = position };
}
