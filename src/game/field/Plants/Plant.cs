namespace Pellowdrift.Game;

/// <summary>A flower or a crystal: it grows while its location is shown, and can be carried once it is grown.</summary>
public sealed class Plant(SceneObject body, Image fill, float grownScale)
{
    public const float BaseSeconds = 120;

    private readonly SceneObject look = body.Find(body.Name + "Look");
    private float timeElapsed;

    public SceneObject Object => body;
    public Image Picture { get; } = body.Find<Image>(body.Name + "Picture");
    public bool Spawned { get; private set; }

    /// <summary>The growth time with so many levels of upgrades and runes.</summary>
    public static float SecondsAt(int levels) => Math.Max(0, levels / BaseSeconds * -600 + BaseSeconds);

    public void Show(bool shown)
    {
        look.Active = shown;
        body.Get<BoxCollider>().Enabled = shown && Spawned;
    }

    /// <summary>Grown it is opaque; used, it starts again from nothing, half transparent.</summary>
    public void Switch(bool grown)
    {
        (Spawned, timeElapsed, fill.FillAmount) = (grown, 0, grown ? 1 : 0);
        body.Scale = new Vector2(grown ? grownScale : 0);
        body.Alpha = grown ? 1 : 0.5f;
        body.Get<BoxCollider>().Enabled = grown && look.Active;
        body.Find(body.Name + "Glow").Active = grown;
    }

    /// <param name="maxTime">Seconds to grow; with 0 it is grown at once.</param>
    /// <returns>Whether it has just finished growing.</returns>
    public bool Grow(float deltaTime, float maxTime)
    {
        if (Spawned)
            return false;

        timeElapsed += deltaTime;
        if (timeElapsed >= maxTime)
            return true;

        fill.FillAmount = timeElapsed / maxTime;
        body.Scale = new Vector2(Math.Max(fill.FillAmount - 0.3f, 0));
        return false;
    }
}
