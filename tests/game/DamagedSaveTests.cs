/*
 * Damages the stored progress of a long-played game in many ways and checks that the game still
 * starts, mends what it must and plays on. One recorded late game supplies the stored values and
 * the clock time for both tests. The first test damages one key at a time on a machine of its own,
 * compares the store after the start with that of an undamaged start, and then plays on. The
 * second cuts the database file itself short between two starts and requires the same progress
 * from the second.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Pellowdrift.Tests;

public class DamagedSaveTests
{
    private const int MonkeyActions = 15;

    /// <summary>
    /// Lazy runs PlayALateGame once even when parallel workers ask for the value together; the
    /// starts are then seeded from that one result.
    /// </summary>
    private static readonly Lazy<(Dictionary<string, StoredValue> Values, DateTime Now)> Played = new(PlayALateGame);

    /// <summary>Keys that make up one thing, which a start works out anew when a part of it is gone.</summary>
    private static readonly string[][] Wholes =
    [
        [SaveKeys.CurrentExpLong, SaveKeys.CurrentLvlLong, SaveKeys.NextLvlExpLong],
        [SaveKeys.Upgrades, SaveKeys.TimeBuff],
        [SaveKeys.MarsUpgrades, SaveKeys.TimeMarsBuff],
        [SaveKeys.SuperSalesTime, SaveKeys.QueensSet, SaveKeys.Sales],
        [SaveKeys.WindowChooseLanguage1, SaveKeys.Language],
        [SaveKeys.FirstGift, SaveKeys.Chest(0)],
        .. Enumerable.Range(0, QuestRules.PickedQuestsCountConst).Select(slot => new[]
        {
            SaveKeys.QuestId(slot), SaveKeys.QuestTask(slot), SaveKeys.QuestType(slot), SaveKeys.QuestProgress(slot),
            SaveKeys.QuestPause(slot), SaveKeys.QuestTime(slot), SaveKeys.TargetQuestBee, SaveKeys.QuestUsed,
        }),
    ];

    [Fact]
    public void WhateverHappensToOneKeyTheGamePlaysAndTheRestIsIntact()
    {
        // Writing a key's own value back changes nothing, so this is the undamaged start that the
        // damaged ones are compared with.
        using var sound = Start(SaveKeys.Res, Played.Value.Values[SaveKeys.Res]);
        ConcurrentBag<string> faults = [];
        Parallel.ForEach(AllKeys(), new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, key =>
        {
            var rule = SaveSchema.Rules.FirstOrDefault(rule => rule.Key == key);
            var original = Played.Value.Values.GetValueOrDefault(key, SampleFor(rule));
            HashSet<StoredValue> played = [];
            foreach (var (name, damaged, surelyUnsound) in Damages(key, original))
            {
                try
                {
                    using var game = Start(key, damaged);
                    var mended = rule == null || damaged == default ? damaged : rule.Mend(damaged, Played.Value.Now);
                    // A key without a rule must log nothing. With a rule, one failure is due if
                    // Mend changes the value, and also if the damage is surely unsound, so that a
                    // rule which lets such damage through does not lower the expectation as well.
                    // A missing value is neither, so it must log none.
                    Assert.Equal(rule != null && (surelyUnsound || mended != damaged) ? 1 : 0, game.Machine.Log.Failures.Count);
                    var related = Wholes.Where(whole => whole.Contains(key)).SelectMany(whole => whole).Append(key);
                    // Has to come before Play, which goes on to change the store. With
                    // CurrentExpLong damaged, for example, CurrentLvlLong and NextLvlExpLong may
                    // differ from the sound start, but Upgrades may not.
                    Assert.Empty(Changed(sound.Machine, game.Machine).Except(related));

                    // Different damage often comes to the same once it is mended, and of a key without a rule only the presence counts.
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

    /// <summary>
    /// The number is the share of the file's bytes that is kept: 0 leaves an empty file, and of
    /// 100,000 bytes 0.9999 keeps 99,990.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.001)]
    [InlineData(0.25)]
    [InlineData(0.5)]
    [InlineData(0.77)]
    [InlineData(0.9999)]
    public void ADatabaseCutShortCostsNothingOfTheLastRun(double shareLeft)
    {
        using var machine = new Machine { Clock = new ManualClock(Played.Value.Now) };
        SqlitePreferenceStore Open() => new(machine.DataFolder, machine.Log);
        SceneDriver StartOn(IPreferenceStore store) =>
            new(machine, MainScene.Load(machine.Boot() with { Preferences = new Preferences(store, machine.Log) }));

        Progress atQuit;
        using (var store = Open())
        {
            store.Commit(Played.Value.Values);
            var first = StartOn(store);
            first.Wait(5);
            first.Scene.Quit();
            atQuit = Progress.Of(GameController.GC(first.Scene));
        }

        // The block above has disposed the first store by now, so the cut falls between two runs
        // and not under an open store.
        using (var file = File.OpenWrite(Path.Combine(machine.DataFolder, "preferences.db")))
            file.SetLength((long)(file.Length * shareLeft));

        using var reopened = Open();
        var second = StartOn(reopened);
        var gc = GameController.GC(second.Scene);
        atQuit.RequireSameAs(Progress.Of(gc));
        second.ExpectFailure("The saved progress is damaged");
        second.WaitUntil(() => gc.DW.DialogueWindowText.Value == gc.Texts[Phrase.SaveRestoredFromCopy]);
    }

    /// <summary>A sound value for a key that play has not written.</summary>
    private static StoredValue SampleFor(SaveRule? rule) =>
        new StoredValue[] { 1, 0.5, MomentText.Write(Played.Value.Now), "1;", "1;1;1;" }
            .FirstOrDefault(sample => rule?.Mend(sample, Played.Value.Now) == sample, true);

    private static IEnumerable<(string Name, StoredValue Value, bool SurelyUnsound)> Damages(string key, StoredValue value)
    {
        string list = value.Text is [.., ';'] text ? text : "1;";
        // Keeps the number of entries, so that only the numbers are wrong: for the list "1;1;1;"
        // and -7 it gives "-7;-7;-7;".
        string Each(string number) => string.Concat(Enumerable.Repeat(number + ";", list.Count(';')));
        // The order of the cases matters. A list such as "1;1;-7;" also has a dash as its fifth
        // character, so lists are taken out before the pattern for moments is tried. What reaches
        // the last case is neither real, text nor blob.
        var (garbage, negative, huge) = value switch
        {
            { Real: not null } => (double.NaN, -5e3, 1e300),
            { Text: [.., ';'] } => ("#;\0;;1e;", Each("-7"), Each("1e99")),
            { Text: [_, _, _, _, '-', ..] } => ("2030-13-45 25:61:00", "0001-01-01 00:00:00", "9999-12-31 23:59:59"),
            { Text: not null } => ("<color=\0{0}&;", "-7", new string('9', 100_000)),
            { Blob: not null } => ("{\"Amber\":"u8.ToArray(), "-7"u8.ToArray(), new byte[1 << 20]),
            _ => ((StoredValue)"#?\0", (StoredValue)long.MinValue, (StoredValue)long.MaxValue),
        };

        // Names, moments and records can be strange without being unsound.
        bool numeric = value.Blob == null && value.Text is null or [.., ';'];
        yield return ("garbage", garbage, numeric);
        yield return ("wrong kind", value.Blob == null ? new byte[] { 1, 2 } : 2.5, true);
        yield return ("negative", negative, numeric);
        yield return ("huge", huge, numeric);
        // However many bees there are, play may have left them there.
        yield return ("too many values", string.Concat(Enumerable.Repeat(list, 1600)), key != SaveKeys.Bees);
        yield return ("missing", default, false);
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
        // The time goes with the values because the rules judge them against it, and later starts
        // set their clocks to it.
        return (game.Machine.Store.Load(), game.Machine.Clock.UtcNow);
    }

    /// <summary>
    /// The value is put over the recorded ones before the game starts, so the start itself meets
    /// it. The failure is allowed for sound values too, which is why the caller counts the log.
    /// </summary>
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

    /// <summary>
    /// The seed is the sum of the key's character codes, 195 for "ab", so a key gets the same
    /// random play in every run, which string hash codes would not give.
    /// </summary>
    private static void Play(GameDriver game, string key)
    {
        new Visitor(game).LookAround();
        using var monkey = new Monkey(game, seed: key.Sum(letter => letter));
        monkey.Play(MonkeyActions);
    }
}
