namespace Pellowdrift.Platform;

/// <summary>One looping track, and any number of overlapping one-off clips, under one volume.</summary>
public interface IAudioSource
{
    float Volume { get; set; }

    /// <summary>The track that <see cref="Play"/> loops.</summary>
    AudioClip? Clip { get; set; }

    /// <summary>The track's playback position in sample frames; a position past its end wraps round.</summary>
    int TimeSamples { get; set; }

    /// <summary>Plays the track from its beginning.</summary>
    void Play();

    void Stop();

    /// <param name="group">For an effect that is heard often, the group that it plays in.</param>
    void PlayOneShot(AudioClip clip, EffectGroup? group = null);
}
