namespace Pellowdrift.Game;

/// <summary>The music of the planet on view, the effects, and their two switches.</summary>
public sealed class GameAudio(GameController game) : Feature(game)
{
    public const float MusicVolume = 0.4f;
    public const float SoundVolume = 1;

    public IAudioSource AudioSourceSounds { get; private set; } = null!;
    public IAudioSource AudioSourceMusic { get; private set; } = null!;

    private readonly Dictionary<string, AudioClip> clips = [];

    private Toggle Music => Obj("MusicChbx").Get<Toggle>();
    private Toggle Sounds => Obj("SoundChbx").Get<Toggle>();

    public void InitAudio()
    {
        AudioSourceSounds = GC.Object.Get<Speaker>().Source;
        AudioSourceMusic = Obj("BackMusic").Get<Speaker>().Source;
        Music.Changed += on => Switch(AudioSourceMusic, SaveKeys.Music, on ? MusicVolume : 0);
        Sounds.Changed += on => Switch(AudioSourceSounds, SaveKeys.Sound, on ? SoundVolume : 0);
    }

    public void Mute() => AudioSourceMusic.Volume = AudioSourceSounds.Volume = 0;

    /// <summary>Brings back the stored volumes and starts the music from its beginning.</summary>
    public void RestoreVolumes()
    {
        Restore(AudioSourceMusic, Music, SaveKeys.Music, MusicVolume);
        Restore(AudioSourceSounds, Sounds, SaveKeys.Sound, SoundVolume);
        PlayPlanetMusic();
    }

    /// <summary>Goes on at the same position in the track of the planet on view.</summary>
    public void SwitchMusic()
    {
        int position = AudioSourceMusic.TimeSamples;
        AudioSourceMusic.Stop();
        PlayPlanetMusic();
        AudioSourceMusic.TimeSamples = position;
    }

    /// <summary>An unknown name plays nothing.</summary>
    public void PlaySound(string sound)
    {
        if (SoundClips.For(sound, Random) is { } clip)
            AudioSourceSounds.PlayOneShot(Clip(clip), SoundClips.GroupOf(sound));
    }

    /// <summary>Found once by name, since effects come many times a second and the name of the file would be made each time.</summary>
    private AudioClip Clip(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
            clips[name] = clip = Device.Resources.Sound("Sounds/" + name);

        return clip;
    }

    private void PlayPlanetMusic()
    {
        AudioSourceMusic.Clip = Clip(SoundClips.MainMusic[GC.Planets.SwapperIndex]);
        AudioSourceMusic.Play();
    }

    private void Switch(IAudioSource source, string key, float volume)
    {
        SaL.F(key, source.Volume = volume);
        PlaySound(Game.Sounds.Button);
    }

    private void Restore(IAudioSource source, Toggle toggle, string key, float full)
    {
        source.Volume = SaL.H(key) ? SaL.F(key) : full;
        toggle.IsOn = source.Volume == full;
    }
}
