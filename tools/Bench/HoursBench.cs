namespace Pellowdrift.Tools.Bench;

/// <summary>
/// Eight hours on a full field, with a look into the shop every ten minutes and a frame drawn every five seconds. Growth is counted
/// from the end of the first hour, when the caches are full.
/// </summary>
internal static class HoursBench
{
    private const int Hours = 8;

    public static IEnumerable<Figure> Measure(int height)
    {
        using var window = new OffscreenWindow(height);
        using var game = Saves.StartOnFullField();
        game.FrameSeconds = 0.1f;
        game.AfterFrame = () =>
        {
            if (game.Scene.FrameCount % 50 == 0)
                window.DrawCompletely(game.Scene);
        };

        var player = new Idler(game);
        var hours = Enumerable.Range(0, Hours).Select(_ => player.PlayAnHour()).ToList();
        var (first, last) = (hours[0], hours[^1]);
        string byTheHour = string.Join(' ', hours.Select(hour => (int)(hour.Resident - first.Resident)));
        yield return new Figure(
            $"resident memory's growth over {Hours} hours",
            last.Resident - first.Resident,
            5,
            "MB",
            $"by the hour {byTheHour}; live objects {last.Live - first.Live:+0.00;-0.00} MB");
    }

    private sealed class Idler(GameDriver game) : Player(game)
    {
        /// <returns>This process's memory afterwards, in megabytes.</returns>
        public (double Resident, double Live) PlayAnHour()
        {
            for (int i = 0; i < 6; i++)
            {
                Tap("LowButtonShop");
                Game.Wait(10);
                ReturnToField();
                Game.Wait(590);
            }

            return (Environment.WorkingSet / 1e6, System.GC.GetTotalMemory(forceFullCollection: true) / 1e6);
        }
    }
}
