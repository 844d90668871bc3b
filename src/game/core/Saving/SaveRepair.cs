namespace Pellowdrift.Game;

/// <summary>
/// Holds the store against <see cref="SaveSchema"/> before anything reads it, so that one bad value costs the player that value
/// alone and no reader has to distrust what it finds.
/// </summary>
internal sealed class SaveRepair(GameController game) : Feature(game)
{
    /// <returns>Whether everything was sound.</returns>
    public bool Run()
    {
        var preferences = Device.Preferences;
        var now = Device.Clock.UtcNow;
        bool sound = true;
        foreach (var rule in SaveSchema.Rules.Where(rule => preferences.Has(rule.Key)))
        {
            var mended = rule.Mend(preferences[rule.Key], now);
            if (mended == preferences[rule.Key])
                continue;

            if (sound)
                preferences.Store.KeepDamagedCopy();
            sound = false;
            preferences[rule.Key] = mended;
            string outcome = mended.Kind == StoredKind.None ? "skipped" : "mended";
            GC.SendBugInfo("13095 line", $"start trables, exception the stored value of \"{rule.Key}\" was damaged and has been {outcome}");
        }

        return sound;
    }
}
