namespace Pellowdrift.Platform;

/// <summary>
/// How often a window is worth drawing. While the player looks at it, which is while it has the keyboard's focus or for a little
/// while after the pointer has moved over it, at the display's rate; beside other work, only as often as a glance needs; and
/// while nothing on it has changed for a while, only as often as a change that may come needs.
/// </summary>
public sealed class Attention
{
    /// <summary>Frames a second while the window is left aside: enough for bees to fly on to the corner of an eye.</summary>
    public const float AsideRate = 12;

    /// <summary>
    /// Frames a second while nothing of the window can be seen, none of which is drawn. Each runs the steps of the game that it
    /// lasts, and its effects keep their steps' distance, so waking seldom saves the most that a hidden window can save; a fifth
    /// of a second stays well short of the longest frame that counts in full.
    /// </summary>
    public const float CoveredRate = 5;

    /// <summary>
    /// Frames a second while the screen stays as it is: a change that comes by itself shows at most a twentieth of a second late,
    /// and from then on at the full rate, and the player's input does not wait at all.
    /// </summary>
    public const float StillRate = 20;

    /// <summary>How long a pointer that has moved over the window holds it at the full rate.</summary>
    public static readonly TimeSpan Glance = TimeSpan.FromSeconds(3);

    /// <summary>
    /// How long the screen has to stay the same before it counts as still. A change on its own, as a counter's that ticks once a
    /// second, leaves it still; a second one soon after is something moving.
    /// </summary>
    public static readonly TimeSpan StillAfter = TimeSpan.FromSeconds(0.5);

    private bool hasFocus = true;
    private TimeSpan? pointerMoved;
    private TimeSpan? lastChange;
    private TimeSpan? changeBefore;

    public void Focus(bool has) => hasFocus = has;

    /// <param name="now">On any clock that only goes forward.</param>
    public void PointerMoved(TimeSpan now)
    {
        pointerMoved = now;
        Input(now);
    }

    /// <summary>A frame has shown something new.</summary>
    public void Changed(TimeSpan now) => (changeBefore, lastChange) = (lastChange, now);

    /// <summary>The player has done something, which the next frames are about to answer at the full rate.</summary>
    public void Input(TimeSpan now) => changeBefore = lastChange = now;

    public bool IsWatched(TimeSpan now) => hasFocus || now - pointerMoved < Glance;

    /// <summary>Whether the screen has stayed the same for a while, but for a change on its own; until a frame is known, it has not.</summary>
    public bool IsStill(TimeSpan now) => lastChange != null && !(now - changeBefore < StillAfter);

    /// <summary>Whether the wait for the next frame is best cut short by whatever the player does, since it is a long one.</summary>
    public bool WakesForInput(TimeSpan now) => !IsWatched(now) || IsStill(now);

    /// <param name="displayRate">In hertz; 0 when unknown, which stands for as fast as may be.</param>
    /// <returns>In the same way.</returns>
    public float Rate(float displayRate, TimeSpan now)
    {
        float most = Math.Min(IsWatched(now) ? float.PositiveInfinity : AsideRate, IsStill(now) ? StillRate : float.PositiveInfinity);
        return float.IsPositiveInfinity(most) || displayRate is > 0 && displayRate <= most ? displayRate : most;
    }
}
