using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

/// <summary>How a bee looks: it hovers over its shadow, turns, squashes when it drops, and wears its hat, glasses and buff.</summary>
public sealed class BeeView : Component
{
    public static readonly Vector2 HatSize = new(1.8f, 1.8f);
    public static readonly Vector2 GlassesSize = new(1.1f, 0.7f);

    private const float minSqueezeForceX = 0.88f;
    private const float maxSqueezeForceX = 1.15f;
    private const float minSqueezeForceY = 0.94f;
    private const float maxSqueezeForceY = 1.11f;

    /// <summary>The smoothing time of a squash, in seconds.</summary>
    private const float speeds = 0.03f;

    private const float LiftHeight = 0.16f;

    private readonly SceneObject shadow = FieldLayout.Shadow("", 0, 1);
    private readonly SceneObject aura = Motion.Rays(Box.Sized(1.9f, 1.9f), 5).Hidden();
    private readonly SceneObject picture = Picture("", Box.Point, null);
    private readonly SceneObject body;

    private Vector2 squash = Vector2.One;
    private float squeezeForceX;
    private float squeezeForceY;
    private Vector2 velocity;
    private float phase;
    private float lift;

    /// <summary>The squash has reached its extreme and is springing back.</summary>
    private bool squeezed;

    private BeeView() => body = Group("", Box.Point, picture, GlassesObj, HatObj);

    /// <summary>Placed in the units of the bee's body, in which a hundred pixels of a picture are one.</summary>
    public SceneObject HatObj { get; } = Picture("Hat", Box.Sized(HatSize.X, HatSize.Y), null).Hidden();

    /// <inheritdoc cref="HatObj"/>
    public SceneObject GlassesObj { get; } = Picture("Glasses", Box.Sized(GlassesSize.X, GlassesSize.Y), null).Hidden();

    /// <summary>The point of the world where its drops appear.</summary>
    public Vector2 spawn => Object.Position + new Vector2(0, 0.4f);

    public bool facingRight { get; private set; } = true;

    /// <summary>Set to start a squash; it clears itself when the bee has sprung back.</summary>
    public bool spawningHoney { get; set; }

    private Image BeeSprite => picture.Get<Image>();

    public static SceneObject PoolBeesPrafab()
    {
        var view = new BeeView();
        var bee = Group("Bee", Box.Point, Group("", Box.Point, view.shadow, view.aura, view.body).With(Motion.PopIn(0.28f)));
        bee.Tag = Tags.Bee;
        return bee.With(new BoxCollider(Vector2.One), view, new BeeController(view));
    }

    public void Show(int kind, Sprite sprite)
    {
        // The kinds differ threefold in size; drawn so, the small could not be caught nor twelve large ones told apart.
        var size = BeeKinds.Collider(kind);
        body.Zoom = 112 / MathF.Pow(size.X * size.Y, 0.2f) / FieldLayout.PixelsPerUnit;
        picture.Box = Box.Sized(size.X, size.Y);
        BeeSprite.Sprite = sprite;

        size *= body.Zoom;
        Object.Get<BoxCollider>().Size = size;
        shadow.Box = Box.Center(0, -size.Y / 2 - 0.1f, size.X * 0.75f, size.X * 0.21f);
        phase = Scene.Device.Random.Range(0, float.Tau);
        (squash, velocity, lift, squeezed, spawningHoney) = (Vector2.One, Vector2.Zero, 0, false, false);
        CreateRandomForce();
    }

    public void ShowBuff(BuffKind? buff)
    {
        aura.Active = buff != null;
        BeeSprite.Color = buff switch
        {
            BuffKind.Amber => Color.Rgb(0xFFB900),
            BuffKind.Speed => new Color(1, 0, 0),
            BuffKind.Experience => new Color(1, 1, 0.62f, 0.58f),
            _ => Color.White,
        };
    }

    public void Flip() => facingRight = !facingRight;

    public void Animate(float deltaTime, bool lifted)
    {
        if (spawningHoney)
            Squeeze(deltaTime);

        phase = (phase + deltaTime * 3.2f) % float.Tau;
        lift = float.Lerp(lift, lifted ? 1 : 0, Math.Min(1, deltaTime * 18));
        body.Position = new Vector2(0, MathF.Sin(phase) * 0.035f + lift * LiftHeight);
        body.Scale = squash * new Vector2(facingRight ? 1 : -1, 1) * (1 + 0.1f * lift);
    }

    private void Squeeze(float deltaTime)
    {
        var target = squeezed ? Vector2.One : new Vector2(squeezeForceX, squeezeForceY);
        squash = Maths.SmoothDamp(squash, target, ref velocity, speeds, deltaTime);
        if (!Maths.Approximately(squash, target))
            return;

        squash = target;
        spawningHoney = squeezed = !squeezed;
        if (!spawningHoney)
            CreateRandomForce();
    }

    private void CreateRandomForce()
    {
        squeezeForceX = Scene.Device.Random.Range(minSqueezeForceX, maxSqueezeForceX);
        squeezeForceY = Scene.Device.Random.Range(minSqueezeForceY, maxSqueezeForceY);
    }
}
