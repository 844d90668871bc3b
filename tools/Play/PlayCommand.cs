using System.CommandLine;

namespace Pellowdrift.Tools;

internal static class PlayCommand
{
    public static Command Create()
    {
        var random = new Option<bool>("--random") { Description = "Act at random and check that nothing breaks, instead of playing to win." };
        var seed = new Option<int>("--seed") { Description = "The same seed plays the same game.", DefaultValueFactory = _ => 1 };
        var actions = new Option<int>("--actions") { Description = "How many random actions.", DefaultValueFactory = _ => 20_000 };
        var command = new Command("play", "Plays the game without a window, through the pointer alone.") { random, seed, actions };
        command.SetAction(parsed =>
        {
            if (parsed.GetValue(random))
            {
                Monkey.Run(parsed.GetValue(seed), parsed.GetValue(actions));
                Console.WriteLine($"{parsed.GetValue(actions)} random actions from seed {parsed.GetValue(seed)} broke nothing.");
                return;
            }

            using var game = GameDriver.Start(machine: new Machine(parsed.GetValue(seed)));
            new Campaign(game, Console.WriteLine).Play();
        });
        return command;
    }
}
