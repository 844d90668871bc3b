using System.Collections.Concurrent;

namespace Pellowdrift.Driver;

/// <summary>Lets the <see cref="Monkey"/> loose in stretches, each a game of its own that follows from its seed alone.</summary>
public static class RandomPlay
{
    public const int Stretch = 2500;

    /// <summary>The seed of a stretch chooses among these.</summary>
    private static readonly Action<Machine>[] Starts =
    [
        _ => { },
        machine => SaveGame.Early.WriteTo(machine),
        machine => SaveGame.Middle.WriteTo(machine),
        machine => SaveGame.Late.WriteTo(machine),
        Reinstall,
        machine => SaveGame.Middle.FromLastSeason(level: 600).With(SaveKeys.MegaQuests, QuestRules.MegaQuestsCount - 1).WriteTo(machine),
        AmongFriends,
        machine => Crowded().With(SaveKeys.TrainingStatusMars, 0).With(SaveKeys.NoAds, "buyed").WriteTo(machine),
    ];

    public static int KindsOfStart => Starts.Length;

    /// <summary>Plays the stretches from <paramref name="seed"/> on, up to <paramref name="jobs"/> of them at a time.</summary>
    /// <param name="rate">The frames a second of most of the play, each of a length that strays by up to <paramref name="jitter"/> of it.</param>
    /// <exception cref="AggregateException">A stretch broke something.</exception>
    public static Reach Run(int seed, int actions, int jobs, float rate = 60, float jitter = 0)
    {
        var total = new Reach();
        int rounds = (actions + Stretch - 1) / Stretch, taken = -1;
        var failures = new ConcurrentQueue<Exception>();

        // A job plays for many seconds; on threads of its own it leaves the shared pool to the background work that waits on it.
        List<Thread> threads = [.. Enumerable.Range(0, Math.Clamp(rounds, 0, jobs)).Select(_ => new Thread(() =>
        {
            for (int round; failures.IsEmpty && (round = Interlocked.Increment(ref taken)) < rounds;)
            {
                try
                {
                    var reach = PlayStretch(seed + round, Math.Min(Stretch, actions - round * Stretch), rate, jitter);
                    lock (total)
                        total.Add(reach);
                }
                catch (Exception e)
                {
                    failures.Enqueue(e);
                }
            }
        }))];
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        return failures.IsEmpty ? total : throw new AggregateException(failures);
    }

    public static Reach PlayStretch(int seed, int actions = Stretch, float rate = 60, float jitter = 0)
    {
        var machine = new Machine(seed);
        Starts[(uint)seed % Starts.Length](machine);
        using var game = new GameDriver(machine) { Jitter = jitter };
        using var monkey = new Monkey(game, seed, rate);
        monkey.Reach.Survey(game.Scene);
        monkey.Play(actions);
        return monkey.Reach;
    }

    /// <summary>A new game, in a language that the game does not know, of a player who has a late one in the cloud.</summary>
    private static void Reinstall(Machine machine)
    {
        GameDriver.Start(Crowded(), machine).Scene.Quit();
        machine.Store.Values.Clear();
        machine.SystemLanguage = "fr";
    }

    private static void AmongFriends(Machine machine)
    {
        var own = machine.Settings;
        machine.Settings = own with { Account = "friend" };
        machine.Boot().Online.Social.LogInAsync([]);
        machine.Settings = own;
        Crowded().WriteTo(machine);
    }

    /// <summary>A late game with every magnet, and with pairs for them on locations that are nearly full.</summary>
    private static SaveGame Crowded()
    {
        int[] kinds = [.. Enumerable.Range(0, BeeKinds.Count)];
        return SaveGame.Late
            .With(SaveKeys.Bees, SaveList.Write(kinds.Concat(kinds.Where(kind => kind % 3 != 1))))
            .With(SaveKeys.Upgrades, "0;10;7;5;10;10;10;10;10;0;0;0;")
            .With(SaveKeys.Runes, "2;40;40;140;40;40;")
            .With(SaveKeys.Amb, 50_000.0);
    }
}
