namespace Pellowdrift.Driver;

/// <summary>Counts what is played, by the clip's resource path, and plays nothing.</summary>
public sealed class RecordingAudio : IAudio
{
    public Dictionary<string, int> Played { get; } = [];

    public IAudioSource CreateSource() => new Source(this);

    private sealed class Source(RecordingAudio audio) : IAudioSource
    {
        public float Volume { get; set; } = 1;
        public AudioClip? Clip { get; set; }
        public int TimeSamples { get; set; }

        public void Play() => TimeSamples = 0;

        public void Stop() => TimeSamples = 0;

        public void PlayOneShot(AudioClip clip, bool often) => audio.Played[clip.Name] = audio.Played.GetValueOrDefault(clip.Name) + 1;
    }
}
