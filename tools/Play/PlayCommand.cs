/*
 * Turns the options of the play command into one of three runs. A kill count above zero comes
 * first, even beside --random; otherwise --random picks the random play, and with neither the
 * campaign is played to its end. Options are read only when the action runs, and those that the
 * chosen mode has no use for are ignored without a word; the seed serves all three. The action's
 * result becomes the exit code, and only the kill run can return anything but 0; the other two
 * return 0 unless an exception ends them.
 */
using System.CommandLine;

namespace Pellowdrift.Tools;

internal static class PlayCommand
{
    public static Command Create()
    {
        var random = new Option<bool>("--random") { Description = "Act at random and check that nothing breaks, instead of winning." };
        var seed = new Option<int>("--seed") { Description = "The same seed plays the same game.", DefaultValueFactory = _ => 1 };
        var actions = new Option<int>("--actions")
        {
            Description = $"How many random actions. After every {RandomPlay.Stretch} a new game begins, with the next seed.",
            DefaultValueFactory = _ => 20_000,
        };
        var kills = new Option<int>("--kills") { Description = "Kill the real game so many times, and check what it has saved." };
        // Half the processors by default, but at least one: on a single core the division gives 0,
        // which Max lifts to 1.
        var jobs = new Option<int>("--jobs")
        {
            Description = "How many games run side by side.",
            DefaultValueFactory = _ => Math.Max(1, Environment.ProcessorCount / 2),
        };
        var rate = new Option<float>("--rate") { Description = "Frames a second of the random play.", DefaultValueFactory = _ => 60 };
        var jitter = new Option<float>("--jitter")
        {
            Description = "How far the length of each frame of the random play strays, as a share of it.",
        };
        var command = new Command("play", "Plays the game through the pointer alone.") { random, seed, actions, kills, jobs, rate, jitter };
        command.SetAction(parsed =>
        {
            if (parsed.GetValue(kills) > 0)
                return Kill(parsed.GetValue(seed), parsed.GetValue(kills), parsed.GetValue(jobs));

            if (parsed.GetValue(random))
                PlayAtRandom(parsed.GetValue(seed), parsed.GetValue(actions), parsed.GetValue(jobs), parsed.GetValue(rate), parsed.GetValue(jitter));
            else
                PlayToTheEnd(parsed.GetValue(seed));
            return 0;
        });
        return command;
    }

    private static void PlayToTheEnd(int seed)
    {
        using var game = GameDriver.Start(machine: new Machine(seed));
        new Campaign(game, Console.WriteLine).Play();
    }

    private static void PlayAtRandom(int seed, int actions, int jobs, float rate, float jitter)
    {
        var reach = RandomPlay.Run(seed, actions, jobs, rate, jitter);
        // Copied into an array because it is both counted and listed below.
        string[] missed = [.. reach.NeverPressed];
        Console.WriteLine($"{actions} random actions from seed {seed} broke nothing.");
        Console.WriteLine($"They pressed {reach.Buttons - missed.Length} of {reach.Buttons} buttons.");
        foreach (string button in missed)
            Console.WriteLine($"  never pressed: {button}");
    }

    private static int Kill(int seed, int kills, int jobs)
    {
        var report = KillTrial.Run(seed, kills, jobs, Console.WriteLine);
        Console.WriteLine($"{report.InStartUp} kills during start-up and {report.InPlay} during play lost and doubled nothing.");
        Console.WriteLine($"The books balanced in all {report.StatesChecked} saved states that were seen.");
        Console.WriteLine($"At most {report.MostIncomeLost.TotalSeconds:0.00} s of income was lost.");
        // A loss of exactly one second still passes; anything longer exits with 1, after the
        // report has been printed.
        return report.MostIncomeLost <= TimeSpan.FromSeconds(1) ? 0 : 1;
    }
}
