namespace Pellowdrift.Kit;

public static partial class Orvik
{
    /// <summary>Moments kept under keys. Despite the name nothing is enciphered.</summary>
    public sealed class EncriptedTime(SavesLoadSystem main, IClock clock)
    {
        public SavesLoadSystem MainLink => main;

        /// <summary>Stores the moment <paramref name="hours"/> from now; 0 stamps the present.</summary>
        public void SaveTime(string key, float hours) => MainLink.S(key, MomentText.Write(clock.UtcNow.AddHours(hours)));

        /// <summary>The time until the stored moment; negative once it has passed.</summary>
        /// <exception cref="FormatException">The key is missing or holds no moment.</exception>
        public TimeSpan LoadTimeSpan(string key) => MomentText.Parse(MainLink.S(key)) - clock.UtcNow;

        public double LoadTimeMinutes(string key) => LoadTimeSpan(key).TotalMinutes;
    }
}
