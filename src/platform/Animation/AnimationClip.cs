namespace Pellowdrift.Platform;

/// <summary>Key-frame curves on an animator's object and its descendants, with named events along the way.</summary>
public sealed class AnimationClip(string name)
{
    public string Name => name;
    public bool Loop { get; init; }

    /// <summary>The state that the animator moves to when this clip has ended; with none it stops.</summary>
    public string? Next { get; init; }

    /// <summary>Seconds up to the last key or event.</summary>
    public float Length { get; private set; }

    internal List<(string Target, Channel Channel, Curve Curve)> Tracks { get; } = [];
    internal List<(float Time, string Name)> Events { get; } = [];

    /// <param name="target">The name of a descendant of the animator's object, or empty for that object itself.</param>
    public AnimationClip Animate(string target, Channel channel, params Key[] keys)
    {
        var curve = new Curve(keys);
        Tracks.Add((target, channel, curve));
        Length = Math.Max(Length, curve.EndTime);
        return this;
    }

    /// <summary>Moves <paramref name="target"/> in a straight line between two moments.</summary>
    public AnimationClip Move(string target, (float Time, Vector2 Point) from, (float Time, Vector2 Point) to, Ease ease = Ease.Linear) =>
        Animate(target, Channel.X, (from.Time, from.Point.X), (to.Time, to.Point.X, ease))
            .Animate(target, Channel.Y, (from.Time, from.Point.Y), (to.Time, to.Point.Y, ease));

    /// <summary>Events of the same moment are raised in the order in which they were added.</summary>
    public AnimationClip AddEvent(float time, string eventName)
    {
        Events.Insert(Events.FindLastIndex(earlier => earlier.Time <= time) + 1, (time, eventName));
        Length = Math.Max(Length, time);
        return this;
    }
}
