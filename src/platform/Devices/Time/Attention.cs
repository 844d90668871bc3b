namespace Pellowdrift.Platform;

/// <summary>
/// How often a window is worth drawing. While the player looks at it, which is while it has the keyboard's focus or for a little
/// while after the pointer has moved over it, at the display's rate; beside other work, only as often as a glance needs.
/// </summary>
public sealed class Attention
{
    /// <summary>Frames a second while the window is left aside: enough for bees to fly on to the corner of an eye.</summary>
    public const float AsideRate = 15;

    /// <summary>How long a pointer that has moved over the window holds it at the full rate.</summary>
    public static readonly TimeSpan Glance = TimeSpan.FromSeconds(3);

    private bool hasFocus = true;
    private TimeSpan? pointerMoved;

    public void Focus(bool has) => hasFocus = has;

    /// <param name="now">On any clock that only goes forward.</param>
    public void PointerMoved(TimeSpan now) => pointerMoved = now;

    public bool IsWatched(TimeSpan now) => hasFocus || now - pointerMoved < Glance;

    /// <param name="displayRate">In hertz; 0 when unknown, which stands for as fast as may be.</param>
    /// <returns>In the same way.</returns>
    public float Rate(float displayRate, TimeSpan now) =>
        IsWatched(now) || displayRate is > 0 and <= AsideRate ? displayRate : AsideRate;
}
