namespace Pellowdrift.Driver;

/// <summary>A saved game to start from, where playing up to that point would take hours. Set further keys through the indexer.</summary>
public sealed class SaveGame
{
    private readonly Dictionary<string, StoredValue> values = new()
    {
        [SaveKeys.NewGame] = "was",
        [SaveKeys.Season2] = true,
        [SaveKeys.Sales] = true,
        [SaveKeys.TrainingStatus] = (long)TutorialStep.Done,
        [SaveKeys.TrainingStatusMars] = Tutorial.MaxTrainingMars,
    };

    /// <summary>A game past its tutorial that owns these bees, and knows every kind up to the highest of each planet.</summary>
    public SaveGame(params int[] bees)
    {
        values[SaveKeys.Bees] = SaveList.Write(bees);
        Discovered(
            earth: bees.Where(kind => !BeeKinds.IsMars(kind)).DefaultIfEmpty(-1).Max(),
            mars: bees.Where(BeeKinds.IsMars).DefaultIfEmpty(-1).Max());
    }

    /// <summary>Some minutes in.</summary>
    public static SaveGame Early => new(0, 0, 1, 2, 2, 3, 4)
    {
        [SaveKeys.Res] = 12_400.0,
        [SaveKeys.Amb] = 27.0,
        [SaveKeys.CurrentExpLong] = 900,
        [SaveKeys.Hives] = 2,
        [SaveKeys.Upgrades] = "0;2;1;0;0;0;0;0;0;0;0;0;",
        [SaveKeys.UpgradeBoughtRes] = "0;2;1;0;0;0;0;0;0;0;0;0;",
        [SaveKeys.BeeBoughtRes] = "7;3;1;",
    };

    /// <summary>On the third location, with no queen yet.</summary>
    public static SaveGame Middle => new(0, 1, 1, 2, 3, 4, 5, 5, 6, 7, 8, 9, 9, 10, 11, 12, 13, 14, 14, 15)
    {
        [SaveKeys.Res] = 845e6,
        [SaveKeys.Amb] = 340.0,
        [SaveKeys.CurrentExpLong] = 31_000,
        [SaveKeys.Hives] = 1,
        [SaveKeys.GoldHives] = 1,
        [SaveKeys.Upgrades] = "0;6;5;2;3;3;2;1;0;0;0;0;",
        [SaveKeys.UpgradeBoughtRes] = "0;5;5;2;3;3;2;1;0;0;0;0;",
        [SaveKeys.UpgradeBoughtAmb] = "0;1;0;0;0;0;0;0;0;0;0;0;",
        [SaveKeys.BeeBoughtRes] = "21;18;16;14;12;11;9;8;6;5;4;2;1;",
        [SaveKeys.Chest(0)] = 2,
        [SaveKeys.Chest(1)] = 1,
    };

    /// <summary>After restarts on both planets, with both bosses ready for the next.</summary>
    public static SaveGame Late => new([0, .. Enumerable.Range(2, BeeKinds.Count - 2)])
    {
        [SaveKeys.Res] = 2.4e11,
        [SaveKeys.Amb] = 1250.0,
        [SaveKeys.Scrap] = 3.1e10,
        [SaveKeys.BitCoine] = 860.0,
        [SaveKeys.CurrentExpLong] = 400_000,
        [SaveKeys.BeeBossPower] = 3,
        [SaveKeys.BossMarsLvl] = 5,
        [SaveKeys.AltarHoneyPower] = 4,
        [SaveKeys.ChaosHoney] = 6,
        [SaveKeys.Runes] = "2;1;0;0;1;0;",
        [SaveKeys.ChipsPower] = 3,
        [SaveKeys.ChipsCount] = 4,
        [SaveKeys.Chips] = "1;0;2;1;0;0;1;0;",
        [SaveKeys.SpoilerMarsOpen] = true,
        [SaveKeys.BoostersCounter] = true,
        [SaveKeys.Upgrades] = "0;10;7;5;5;5;4;3;2;0;0;0;",
        [SaveKeys.UpgradeBoughtRes] = "0;5;5;5;5;5;4;3;2;0;0;0;",
        [SaveKeys.UpgradeBoughtAmb] = "0;5;2;0;0;0;0;0;0;0;0;0;",
        [SaveKeys.MarsUpgrades] = "0;5;4;2;1;1;1;",
        [SaveKeys.UpgradeBoughtMarsRes] = "0;5;4;2;1;1;1;",
        [SaveKeys.Chest(0)] = 3,
        [SaveKeys.Chest(1)] = 2,
        [SaveKeys.Chest(2)] = 1,
    };

    public StoredValue this[string key]
    {
        get => values.GetValueOrDefault(key);
        set => values[key] = value;
    }

    public SaveGame With(string key, StoredValue value)
    {
        values[key] = value;
        return this;
    }

    /// <summary>Counts every kind up to the given ones as discovered.</summary>
    public SaveGame Discovered(int earth, int mars = -1) => With(
        SaveKeys.OpennedBees,
        SaveList.Write(Enumerable.Range(0, BeeKinds.Count).Select(kind => kind <= (BeeKinds.IsMars(kind) ? mars : earth) ? 1 : 0)));

    public SaveGame AtLevel(int level) => With(SaveKeys.CurrentExpLong, LevelCurve.getExperienceAtLevel(level));

    public SaveGame WithUpgrade(int id, int level) => WithListed(SaveKeys.Upgrades, id, level);

    public SaveGame WithMarsUpgrade(int id, int level) => WithListed(SaveKeys.MarsUpgrades, id, level);

    public SaveGame WithRune(int id, int level) => WithListed(SaveKeys.Runes, id, level);

    public SaveGame WithChip(int id, int level) => WithListed(SaveKeys.Chips, id, level);

    /// <summary>One restart behind it, which opens the way.</summary>
    public SaveGame WithMars() => With(SaveKeys.AltarHoneyPower, 1);

    /// <summary>So far on that no level-up gets in the way.</summary>
    public SaveGame AtAHighLevel() => With(SaveKeys.CurrentExpLong, 400_000);

    /// <summary>Makes it a game begun before this season, whose prize is still to be paid.</summary>
    public SaveGame FromLastSeason(int level)
    {
        values.Remove(SaveKeys.Season2);
        return AtLevel(level);
    }

    public void WriteTo(Machine machine) => WriteTo(machine.Store);

    public void WriteTo(IPreferenceStore store) => store.Commit(values);

    /// <summary>Sets one place of a stored list, which is filled up with zeros to reach it.</summary>
    private SaveGame WithListed(string key, int place, int value)
    {
        int[] list = SaveList.ReadWhole(this[key].Text ?? "");
        Array.Resize(ref list, Math.Max(list.Length, place + 1));
        list[place] = value;
        return With(key, SaveList.Write(list));
    }
}
