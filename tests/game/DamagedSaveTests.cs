using System.Collections.Concurrent;
using System.Reflection;

namespace Pellowdrift.Tests;

public class DamagedSaveTests
{
    private const int MonkeyActions = 15;

    private static readonly Lazy<(Dictionary<string, StoredValue> Values, DateTime Now)> Played = new(PlayALateGame);

    /// <summary>What a start works out anew from a key, and so changes with it.</summary>
    private static readonly Dictionary<string, string[]> Followers = new()
    {
        [SaveKeys.CurrentExpLong] = [SaveKeys.CurrentLvlLong, SaveKeys.NextLvlExpLong],
    };

    [Fact]
    public void WhateverHappensToOneKeyTheGamePlaysAndTheRestIsIntact()
    {
        using var sound = Start(SaveKeys.Res, Played.Value.Values[SaveKeys.Res]);
        ConcurrentBag<string> faults = [];
        Parallel.ForEach(AllKeys(), key =>
        {
            var rule = SaveSchema.Rules.FirstOrDefault(rule => rule.Key == key);
            var original = Played.Value.Values.GetValueOrDefault(key);
            HashSet<StoredValue> played = [];
            foreach (var (name, damaged) in Damages(original))
            {
                try
                {
                    using var game = Start(key, damaged);
                    var mended = damaged == default ? default : rule?.Mend(damaged, Played.Value.Now) ?? damaged;
                    Assert.Equal(mended != damaged ? 1 : 0, game.Machine.Log.Failures.Count);
                    Assert.Empty(Changed(sound.Machine, game.Machine).Except([key, .. Followers.GetValueOrDefault(key, [])]));

                    // Different damage often comes to the same once it is mended.
                    if (played.Add(rule == null ? damaged != default : mended))
                        Play(game, key);
                }
                catch (Exception e)
                {
                    faults.Add($"{key}, {name}: {e.Message}");
                }
            }
        });
        Assert.True(faults.IsEmpty, string.Join('\n', faults.Order()));
    }

    private static IEnumerable<(string Name, StoredValue Value)> Damages(StoredValue value)
    {
        string list = value.Text is [.., ';'] text ? text : "1;";
        string Each(string number) => string.Concat(Enumerable.Repeat(number + ";", list.Count(';')));
        var (garbage, negative, huge) = value switch
        {
            { Real: not null } => (double.NaN, -5e3, 1e300),
            { Text: [.., ';'] } => ("#;\0;;1e;", Each("-7"), Each("1e99")),
            { Text: [_, _, _, _, '-', ..] } => ("2030-13-45 25:61:00", "0001-01-01 00:00:00", "9999-12-31 23:59:59"),
            { Text: not null } => ("<color=\0{0}&;", "-7", new string('9', 100_000)),
            { Blob: not null } => ("{\"Amber\":"u8.ToArray(), "-7"u8.ToArray(), new byte[1 << 20]),
            _ => ((StoredValue)"#?\0", (StoredValue)long.MinValue, (StoredValue)long.MaxValue),
        };
        yield return ("garbage", garbage);
        yield return ("wrong kind", value.Blob == null ? new byte[] { 1, 2 } : 2.5);
        yield return ("negative", negative);
        yield return ("huge", huge);
        yield return ("too many values", string.Concat(Enumerable.Repeat(list, 700)));
        yield return ("missing", default);
    }

    /// <summary>The constants, and of the numbered keys all that have a rule or have been written in play.</summary>
    private static IEnumerable<string> AllKeys() => typeof(SaveKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (string)field.GetValue(null)!)
        .Union(SaveSchema.Rules.Select(rule => rule.Key))
        .Union(Played.Value.Values.Keys)
        .Union(Enumerable.Range(0, 3).Select(SaveKeys.FlowerHelp))
        .Union(Enumerable.Range(1, 5).Select(SaveKeys.AmberPack));

    private static (Dictionary<string, StoredValue>, DateTime) PlayALateGame()
    {
        using var game = GameDriver.Start(SaveGame.Late);
        using var monkey = new Monkey(game, seed: 1);
        monkey.Play(4000);
        game.Scene.Quit();

        // Random play may have restarted a planet just now.
        SaveGame.Late.With(SaveKeys.Upgrades, "0;10;7;0;5;5;4;3;2;0;0;0;").WriteTo(game.Machine);
        game.Machine[SaveKeys.LoadedSave] = game.GC.Cloud.Gather().ObjectToByteArray();
        game.Kill();
        game.Scene.Quit();
        return (game.Machine.Store.Load(), game.Machine.Clock.UtcNow);
    }

    private static GameDriver Start(string key, StoredValue value)
    {
        var machine = new Machine { Clock = new ManualClock(Played.Value.Now) };
        machine.Store.Commit(Played.Value.Values);
        machine[key] = value;
        var game = new GameDriver(machine);
        game.ExpectFailure($"\"{key}\" was damaged");
        return game;
    }

    private static IEnumerable<string> Changed(Machine sound, Machine damaged) =>
        sound.Store.Values.Keys.Union(damaged.Store.Values.Keys).Where(key => sound[key] != damaged[key]);

    private static void Play(GameDriver game, string key)
    {
        new Visitor(game).LookAround();
        using var monkey = new Monkey(game, seed: key.Sum(letter => letter));
        monkey.Play(MonkeyActions);
    }
}
