namespace Pellowdrift.Game;

/// <summary>The names that <see cref="GameAudio.PlaySound"/> knows.</summary>
public static class Sounds
{
    public const string Break = "break";
    public const string SpawnHoney = "spawnhoney";
    public const string FlowerUp = "flowerup";
    public const string FlowerUse = "floweruse";
    public const string BeeDiscovery = "beedisc";
    public const string BeeTransform = "beetrans";
    public const string Buy = "buy";
    public const string Menu = "menu";
    public const string Button = "button";
    public const string LevelUp = "LevelUp";
    public const string Quest = "Quest";
    public const string GetAmber = "GetAmber";
    public const string GetExp = "GetExp";
    public const string BookOpen = "BookOpen";
    public const string BookClose = "BookClose";
}

/// <summary>The music of the planet on view, the effects, and their two switches.</summary>
public sealed class GameAudio(GameController game) : Feature(game)
{
    private const float MusicVolume = 0.4f;
    private const float SoundVolume = 1;

    private static readonly string[] MainMusic = ["music_earth", "music_mars"];

    private static readonly Dictionary<string, string[]> Clips = new()
    {
        [Sounds.Break] = ["break_0", "break_1", "break_2"],
        [Sounds.SpawnHoney] = ["spawnhoney"],
        [Sounds.FlowerUp] = ["flowerup"],
        [Sounds.FlowerUse] = ["floweruse"],
        [Sounds.BeeDiscovery] = ["beedisc"],
        [Sounds.BeeTransform] = ["beetrans"],
        [Sounds.Buy] = ["buy"],
        [Sounds.Menu] = ["menu"],
        [Sounds.Button] = ["button"],
        [Sounds.LevelUp] = ["levelup"],
        [Sounds.Quest] = ["quest"],
        [Sounds.GetAmber] = ["amber"],
        [Sounds.GetExp] = ["exp"],
        [Sounds.BookOpen] = ["book_open"],
        [Sounds.BookClose] = ["book_close"],
    };

    public IAudioSource AudioSourceSounds { get; private set; } = null!;
    public IAudioSource AudioSourceMusic { get; private set; } = null!;

    private Toggle MusicToggle => Obj("MusicChbx").Get<Toggle>();
    private Toggle SoundToggle => Obj("SoundChbx").Get<Toggle>();

    public void InitAudio()
    {
        AudioSourceSounds = Device.Audio.CreateSource();
        AudioSourceMusic = Device.Audio.CreateSource();
        MusicToggle.Changed += on => Switch(AudioSourceMusic, SaveKeys.Music, on ? MusicVolume : 0);
        SoundToggle.Changed += on => Switch(AudioSourceSounds, SaveKeys.Sound, on ? SoundVolume : 0);
    }

    public void Mute() => AudioSourceMusic.Volume = AudioSourceSounds.Volume = 0;

    /// <summary>Brings back the stored volumes and starts the music from its beginning.</summary>
    public void RestoreVolumes()
    {
        Restore(AudioSourceMusic, MusicToggle, SaveKeys.Music, MusicVolume);
        Restore(AudioSourceSounds, SoundToggle, SaveKeys.Sound, SoundVolume);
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
        if (Clips.TryGetValue(sound, out var variants))
            AudioSourceSounds.PlayOneShot(Clip(variants.Length == 1 ? variants[0] : Random.Pick(variants)));
    }

    private AudioClip Clip(string name) => Device.Resources.Sound("Sounds/" + name);

    private void PlayPlanetMusic()
    {
        AudioSourceMusic.Clip = Clip(MainMusic[GC.Planets.SwapperIndex]);
        AudioSourceMusic.Play();
    }

    private void Switch(IAudioSource source, string key, float volume)
    {
        SaL.F(key, source.Volume = volume);
        PlaySound(Sounds.Button);
    }

    private void Restore(IAudioSource source, Toggle toggle, string key, float full)
    {
        source.Volume = SaL.H(key) ? SaL.F(key) : full;
        toggle.IsOn = source.Volume == full;
    }
}
