namespace Pellowdrift.Kit;

public static partial class Orvik
{
    /// <summary>A timed task that waits <paramref name="time"/> seconds and runs <paramref name="action"/>, so many times over.</summary>
    public static IEnumerable<Wait> IETimer(Action action, float time, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            yield return Wait.Seconds(time);
            action();
        }
    }
}
