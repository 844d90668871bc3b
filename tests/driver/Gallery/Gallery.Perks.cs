/*
 * Builds the screens of the altar, the Mars modules and the sacrifice. The first two are reached
 * by clicks within their window, while SacrificeAt replays one sacrifice from the start for each
 * picture and stops it at a different time.
 */
namespace Pellowdrift.Driver;

public static partial class Gallery
{
    private static Screen[] Perks() =>
    [
        Behind("altar-new", () => SaveGame.Early, GameWindows.Altar),
        Behind("altar", () => SaveGame.Late.With(SaveKeys.Runes, "2;1;12;0;1;3;"), GameWindows.Altar, "Rune3"),
        Behind("altar-locked", () => SaveGame.Late, GameWindows.Altar, "Rune4"),
        Behind("altar-help", () => SaveGame.Late, GameWindows.Altar, "AltarHelp", "DialogueWindowButtonYes"),
        OnMars("modules", GameWindows.Modules, "Module4"),
        OnMars("modules-bought", GameWindows.Modules, "Module8", "MarsAltarBuyButton"),
        OnMars("modules-help", GameWindows.Modules, "MarsAltarHelp", "DialogueWindowButtonYes"),
        SacrificeAt("sacrifice-question", Location.Queen, seconds: null),
        SacrificeAt("sacrifice-vortex", Location.Queen, 0.9f) with { Window = GameWindows.Sacrifice },
        SacrificeAt("sacrifice-reward", Location.Queen, 2.5f),
        SacrificeAt("sacrifice-done", Location.Queen, 6.2f),
        SacrificeAt("sacrifice-mars-question", Location.MarsBoss, seconds: null),
        SacrificeAt("sacrifice-mars-vortex", Location.MarsBoss, 0.9f),
        SacrificeAt("sacrifice-mars-reward", Location.MarsBoss, 2.5f),
    ];

    /// <param name="seconds">After the question has been answered; null leaves it open.</param>
    private static Screen SacrificeAt(string name, int location, float? seconds) => new(name, () => SaveGame.Late, game =>
    {
        // The late game starts on Earth, and GoTo can reach a location only on the planet on view.
        if (location == Location.MarsBoss)
            game.SwapPlanet();
        game.GoTo(location);
        game.Open("ButtonRestart");
        if (seconds == null)
            return;

        game.Answer("Yes");
        // Answer does not wait, so the time counts from the click itself: 0.9, 2.5 and 6.2 seconds
        // show successive stages of the same sequence.
        game.Wait(seconds.Value);
    });
}
