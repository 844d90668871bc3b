namespace Pellowdrift.Driver;

/// <summary>Counts what is played, by the clip's resource path, and plays it on <see cref="Speakers"/> if there are any.</summary>
public sealed class RecordingAudio : IAudio
{
    public Dictionary<string, int> Played { get; } = [];

    /// <summary>Where the sound goes, for a test that listens to it; to be set before the game starts.</summary>
    public IAudio? Speakers { get; set; }

    /// <summary>As the game sets it, and passed on to the speakers.</summary>
    public TimeSpan Lag
    {
        get;
        set
        {
            field = value;
            Speakers?.Lag = value;
        }
    }

    public IAudioSource CreateSource() => new Source(this, Speakers?.CreateSource());

    /// <summary>Keeps what the game sets, as a source does, and passes it on to the speaker's.</summary>
    private sealed class Source(RecordingAudio audio, IAudioSource? speaker) : IAudioSource
    {
        private float volume = 1;
        private AudioClip? clip;
        private int timeSamples;

        public float Volume
        {
            get => volume;
            set
            {
                volume = value;
                speaker?.Volume = value;
            }
        }

        public AudioClip? Clip
        {
            get => clip;
            set
            {
                clip = value;
                speaker?.Clip = value;
            }
        }

        public int TimeSamples
        {
            get => speaker?.TimeSamples ?? timeSamples;
            set
            {
                timeSamples = value;
                speaker?.TimeSamples = value;
            }
        }

        public void Play()
        {
            timeSamples = 0;
            speaker?.Play();
        }

        public void Stop()
        {
            timeSamples = 0;
            speaker?.Stop();
        }

        public void PlayOneShot(AudioClip clip, EffectGroup? group)
        {
            audio.Played[clip.Name] = audio.Played.GetValueOrDefault(clip.Name) + 1;
            speaker?.PlayOneShot(clip, group);
        }
    }
}
