namespace Pellowdrift.Platform;

/// <summary>A source of the <see cref="Mixer"/>, for the game's thread.</summary>
internal sealed class MixerSource(Mixer mixer) : IAudioSource
{
    private Voice? track;

    /// <summary>Kept between 0 and 1.</summary>
    public float Volume
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>Setting another one stops the track.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (value != field)
                Stop();

            field = value;
        }
    }

    /// <summary>Stays 0 while the track is stopped.</summary>
    public int TimeSamples
    {
        get => track?.Position ?? 0;
        set
        {
            if (track is not null)
                PlayFrom(Math.Max(value, 0));
        }
    }

    public void Play() => PlayFrom(0);

    public void Stop() => ChangeTrack(null);

    public void PlayOneShot(AudioClip clip, EffectGroup? group = null) => mixer.PlayEffect(this, clip, group);

    private void PlayFrom(int frame) => ChangeTrack(Clip is { } clip ? new Voice(this, clip, start: frame % clip.Frames) : null);

    private void ChangeTrack(Voice? next)
    {
        mixer.ChangeTrack(track, next);
        track = next;
    }
}
