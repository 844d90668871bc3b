namespace Pellowdrift.Platform;

/// <summary>Plays one clip at a time. Its states are its clips, by name.</summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, AnimationClip> clips = [];
    private readonly Dictionary<string, Action> handlers = [];
    private readonly List<SceneObject> targets = [];
    private AnimationClip? playing;
    private float time;
    private int nextEvent;
    private int playCount;

    public Animator(params ReadOnlySpan<AnimationClip> clips)
    {
        foreach (var clip in clips)
            AddClip(clip);
    }

    /// <summary>The state entered each time the object becomes active.</summary>
    public string? DefaultState { get; init; }

    public float Speed { get; set; } = 1;

    /// <summary>The name of the clip that is playing, if one is.</summary>
    public string? State => playing?.Name;

    public AnimationClip this[string name] =>
        clips.GetValueOrDefault(name) ?? throw new InvalidOperationException($"The animator of \"{Object}\" has no clip \"{name}\".");

    /// <summary>An animator that plays <paramref name="clip"/> each time its object becomes active.</summary>
    public static Animator Playing(AnimationClip clip) => new(clip) { DefaultState = clip.Name };

    /// <summary>Adds a clip, in place of any with the same name.</summary>
    public void AddClip(AnimationClip clip) => clips[clip.Name] = clip;

    /// <summary>Sets what runs when a clip reaches the event of that name.</summary>
    public void On(string eventName, Action handler) => handlers[eventName] = handler;

    public void Play(AnimationClip clip)
    {
        AddClip(clip);
        Play(clip.Name);
    }

    /// <summary>Starts a clip from its beginning; its first pose is taken at once.</summary>
    public void Play(string name)
    {
        var clip = this[name];
        targets.Clear();
        foreach (var track in clip.Tracks)
            targets.Add(track.Target == "" ? Object : Object.Find(track.Target));

        (playing, time, nextEvent) = (clip, 0, 0);
        playCount++;
        Pose(clip);
    }

    public void Stop()
    {
        playing = null;
        playCount++;
    }

    protected override void OnEnable()
    {
        if (DefaultState != null)
            Play(DefaultState);
    }

    protected override void OnDisable() => Stop();

    protected internal override void Update(float deltaTime)
    {
        if (playing is not { } clip)
            return;

        time += deltaTime * Speed;
        Pose(clip);
        if (!RaiseEvents(clip) || time < clip.Length)
            return;

        if (clip.Loop)
            (time, nextEvent) = (clip.Length > 0 ? time % clip.Length : 0, 0);
        else if (clip.Next != null)
            Play(clip.Next);
        else
            Stop();
    }

    /// <returns>False when a handler has stopped or replaced the clip.</returns>
    private bool RaiseEvents(AnimationClip clip)
    {
        int run = playCount;
        while (run == playCount && nextEvent < clip.Events.Count && clip.Events[nextEvent].Time <= time)
        {
            string name = clip.Events[nextEvent++].Name;
            (handlers.GetValueOrDefault(name) ?? throw new InvalidOperationException($"Nothing on \"{Object}\" handles \"{name}\"."))();
        }

        return run == playCount;
    }

    private void Pose(AnimationClip clip)
    {
        for (int i = 0; i < targets.Count; i++)
        {
            var target = targets[i];
            float value = clip.Tracks[i].Curve.Evaluate(time);
            switch (clip.Tracks[i].Channel)
            {
                case Channel.X: target.Position = target.Position with { X = value }; break;
                case Channel.Y: target.Position = target.Position with { Y = value }; break;
                case Channel.Scale: target.Scale = new Vector2(value); break;
                case Channel.ScaleX: target.Scale = target.Scale with { X = value }; break;
                case Channel.ScaleY: target.Scale = target.Scale with { Y = value }; break;
                case Channel.Rotation: target.Rotation = value; break;
                case Channel.Alpha: target.Alpha = value; break;
            }
        }
    }
}
