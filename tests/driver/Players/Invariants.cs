/*
 * Compares the game's state with what the scene shows and with the state at the previous check,
 * and throws at the first rule that is broken. Check looks at balances, then the field, then the
 * window flags, and last at progress. Only that last part remembers anything: era and gains hold
 * the values of the previous call, so an instance belongs to one game. The first call passes it
 * easily, because the remembered gains are all zero.
 */
namespace Pellowdrift.Driver;

/// <summary>What holds between any two frames, whatever the player has done.</summary>
public sealed class Invariants(GameDriver game)
{
    /// <summary>The windows of which one at a time is open.</summary>
    private static readonly string[] Windows =
        [.. Catalogue.All.Where(window => window.Flag == State.OpenWindow).Select(window => window.Root)];

    /// <summary>The windows with a state of their own.</summary>
    private static readonly (string Flag, string Shown)[] Flags =
        [.. Catalogue.All.Where(window => window.Flag is not (null or State.OpenWindow)).Select(window => (window.Flag!, window.Root))];

    /// <summary>
    /// When any of these changes, progress may rightly have fallen, and the comparison is left out
    /// for that one check.
    /// </summary>
    private (int Restarts, bool CanRestore, bool SeasonSettled) era;
    /// <summary>
    /// Within an era none of these may go down.
    /// </summary>
    private (double EarthBees, int MarsBoss, long Experience, int Items, int Perks) gains;

    private GameController GC => game.GC;

    public void Check()
    {
        var wallet = GC.Wallet;
        // The test for finite values is needed besides the sign, since an infinite balance would
        // pass as not negative.
        Require(
            new[] { wallet.MainResources, wallet.Amber, wallet.Scrap, wallet.BitCoine }.All(b => double.IsFinite(b) && b >= 0),
            "balances are finite");
        Require(
            GC.Altar.AltarHoney >= 0 && GC.Modules.Chips >= 0 && GC.Hives.CountOfHives >= 0 && GC.Hives.CountOfGoldHives >= 0,
            "counts are not negative");
        CheckField();
        CheckFlags();
        CheckNothingIsLost();
    }

    /// <summary>
    /// The rule is worded as what should hold, to complete "It is no longer true that".
    /// </summary>
    private static void Require(bool holds, string rule)
    {
        if (!holds)
            throw new InvalidOperationException($"It is no longer true that {rule}.");
    }

    /// <summary>Only the restart of a planet, a cloud restore or the end of a season takes anything away.</summary>
    private void CheckNothingIsLost()
    {
        // The old values are copied before both fields are overwritten, so even the early return
        // below leaves a fresh baseline for the next check.
        var (earlierEra, earlier) = (era, gains);
        var saves = GC.SaL;
        era = (saves.I(SaveKeys.AltarHoneyPower) + saves.I(SaveKeys.ChipsPower), saves.H(SaveKeys.LoadedSave), saves.H(SaveKeys.Season2));

        // Counted in bees of the lowest kind, which no merge changes.
        var earthKinds = GC.Bees.Registry.Kinds.Where(kind => !BeeKinds.IsMars(kind));
        // Two bees of kind 3 weigh 8 each, as much together as the one of kind 4 they merge into,
        // which is 16. A point of the boss's power weighs as much as two bees of kind CountOfBees
        // - 1.
        gains = (
            earthKinds.Sum(kind => Math.Pow(2, kind)) + GC.Bosses.BeeBossPower * Math.Pow(2, BeeKinds.CountOfBees),
            GC.Bosses.BossMarsLvl,
            GC.Experience.CurrentExp,
            GC.Custom.customBeesData.Bought.Count(bought => bought),
            GC.Altar.RunesPower.Sum() + GC.Modules.ChipsLevels.Sum());
        if (era != earlierEra)
            return;

        Require(gains.EarthBees >= earlier.EarthBees && gains.MarsBoss >= earlier.MarsBoss, "no bee is lost");
        Require(gains.Experience >= earlier.Experience, "no experience is lost");
        Require(gains.Items >= earlier.Items && gains.Perks >= earlier.Perks, "no purchase is lost");
    }

    private void CheckField()
    {
        int location = GC.Locations.tmpIndex;
        bool built = !GC.Field.Cleared;
        // With the field cleared, or at the Mars boss, the expected list is empty, so not a single
        // bee may be shown.
        var registered = built && location != Location.MarsBoss ? GC.Bees.Registry.BeeRegister[location] : [];
        var bees = game.Bees();
        // Sorting makes the order irrelevant, while a bee shown twice, missing or with the wrong
        // kind still makes the sequences differ.
        Require(
            bees.Select(bee => (bee.GlobalID, bee.ID)).Order().SequenceEqual(registered.Select(bee => (bee.Key, bee.Value)).Order()),
            "the bees shown are the registry's");
        Require(
            bees.All(bee => !bee.objectDragged || GC.Touch.gameObjectTodrag == bee.Object || GC.Magnets.IsPulling(bee.Object)),
            "only a held or pulled bee is frozen");
        // Fewer hives than counted may be in view, but never more; away from the first Earth
        // location there may be none.
        Require(
            GC.Hives.Shown.Count() <= (built && location == Location.FirstEarth ? GC.Hives.CountOfHives + GC.Hives.CountOfGoldHives : 0),
            "only counted hives are shown");
        // During a switch the location and the planet may disagree for a while.
        Require(GC.Locations.Switching || Location.PlanetOf(location) == GC.Planets.SwapperIndex, "the location is on the planet shown");
        Require(
            GC.Bees.Registry.BeeRegister.Skip(Location.FirstMars).All(mars => mars.Count <= BeeKinds.MaxCountBee),
            "no Mars location is overfull");
    }

    private void CheckFlags()
    {
        int windows = Windows.Count(name => GC.BS.RequireObj(name).Active);

        // A chest that opens stands in for its window, and the flower's help, known by its button, counts as one.
        bool standIn = GC.BS.RequireObj(GameWindows.ChestOpening.Root).Active
            || (game.Dialogue != null && game.TextOf("DialogueWindowTextOk") == "Ок");
        Require(windows <= 1, "one window is open at a time");
        Require(
            GC.Flags.CheckState(State.OpenWindow) ? windows == 1 || standIn : windows == 0,
            "\"OpenWindow\" is set while a window is open");
        Require(GC.Flags.CheckState(State.BackSwapping) == GC.Locations.Fading, "\"BackSwapping\" is set while a location fades");
        foreach (var (flag, name) in Flags)
        {
            var shown = GC.BS.RequireObj(name);
            // A window on its way out can still be active after its flag has gone, so it is not
            // held to the flag until it has closed.
            bool poppingOut = shown.TryGet<Animator>()?.State == Ui.CloseClip || shown.Alpha == 0;
            Require(poppingOut || GC.Flags.CheckState(flag) == shown.Active, $"\"{flag}\" is set while \"{name}\" shows");
        }
    }
}
