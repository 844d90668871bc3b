namespace Pellowdrift.Game;

/// <summary>Which file below "Sounds/" is played for what.</summary>
internal static class SoundClips
{
    private const string SoundSpawnHoney = "spawnhoney";
    private const string SoundFlowerUp = "flowerup";
    private const string SoundFlowerUse = "floweruse";
    private const string SoundBeeDiscovery = "beedisc";
    private const string SoundBeeTransform = "beetrans";
    private const string SoundBuy = "buy";
    private const string SoundMenu = "menu";
    private const string SoundButton = "button";
    private const string PlayLevel = "levelup";
    private const string SoundQuest = "quest";

    private static readonly string[] SoundBreakHive = ["break_0", "break_1", "break_2"];
    private static readonly (string Amber, string Experience) ResiurcesSound = ("amber", "exp");
    private static readonly (string Opened, string Closed) BookStation = ("book_open", "book_close");

    /// <summary>
    /// The sounds that come in streams and runs, which would tire the ear if every one were the same. The drops, the hives and the
    /// experience come by themselves and pile up, so their streams thin out; a button answers the player, and keeps its level.
    /// </summary>
    private static readonly Dictionary<string, EffectGroup> Often = new()
    {
        [Sounds.SpawnHoney] = new(voices: 8, thins: true),
        [Sounds.GetExp] = new(voices: 6, thins: true),
        [Sounds.Break] = new(voices: 4, thins: true),
        [Sounds.Button] = new(voices: 3, thins: false),
    };

    /// <summary>By planet.</summary>
    public static IReadOnlyList<string> MainMusic { get; } = ["music_earth", "music_mars"];

    /// <returns>Null for a sound that is not heard often.</returns>
    public static EffectGroup? GroupOf(string sound) => Often.GetValueOrDefault(sound);

    /// <returns>Null for a name that is not one of <see cref="Sounds"/>.</returns>
    public static string? For(string sound, RandomSource random) => sound switch
    {
        Sounds.Break => random.Pick(SoundBreakHive),
        Sounds.SpawnHoney => SoundSpawnHoney,
        Sounds.FlowerUp => SoundFlowerUp,
        Sounds.FlowerUse => SoundFlowerUse,
        Sounds.BeeDiscovery => SoundBeeDiscovery,
        Sounds.BeeTransform => SoundBeeTransform,
        Sounds.Buy => SoundBuy,
        Sounds.Menu => SoundMenu,
        Sounds.Button => SoundButton,
        Sounds.LevelUp => PlayLevel,
        Sounds.Quest => SoundQuest,
        Sounds.GetAmber => ResiurcesSound.Amber,
        Sounds.GetExp => ResiurcesSound.Experience,
        Sounds.BookOpen => BookStation.Opened,
        Sounds.BookClose => BookStation.Closed,
        _ => null,
    };
}
