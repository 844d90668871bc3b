/*
 * Names the effects for callers of PlaySound, which has SoundClips turn each into a clip. The
 * values are keys rather than file names: "GetAmber" plays "amber", and "break" one of three
 * clips. A name added here stays silent until SoundClips.For has a case for it.
 */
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
