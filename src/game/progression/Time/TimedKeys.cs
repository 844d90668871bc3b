namespace Pellowdrift.Game;

/// <summary>Offers and boosts that last until a stored moment, whether or not the game is running.</summary>
public sealed class TimedKeys(GameController game) : Feature(game)
{
    /// <summary>Starts a key, unless it is running already.</summary>
    public void SaveTimeBuff(string key, float hours)
    {
        if (!IsRunning(key))
            GC.ET.SaveTime(key, hours);
    }

    public bool IsRunning(string key) => SaL.H(key) && !CheckTimeBuff(key);

    /// <summary>The time that a stored key has left, as "1:05:09"; null once it has run out.</summary>
    public string? LoadTimeBuff(string key)
    {
        var left = GC.ET.LoadTimeSpan(key);
        return CheckTimeBuff(key) ? null : $"{(int)left.TotalHours:D1}:{left.Minutes:D2}:{left.Seconds:D2}";
    }

    /// <summary>Whether a stored key has run out; its last second already counts as over.</summary>
    private bool CheckTimeBuff(string key) => GC.ET.LoadTimeSpan(key).TotalSeconds < 1;
}
