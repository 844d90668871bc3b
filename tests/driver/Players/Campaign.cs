/*
 * Plays one fixed script, from the tutorial through a restart of Earth and then of Mars, and
 * throws as soon as a milestone is missing. Play sets the order, and each step relies on what the
 * one before has left behind. Until repeats a move such as BreedOnce or RaiseOneMarsBee for as
 * long as its goal is not met, measuring time by the machine's clock. The moves set out from a
 * free field, which the inherited ReturnToField restores.
 */
namespace Pellowdrift.Driver;

/// <summary>Plays a new game to the end of both planets. It looks at the state, but acts only through the pointer and the clock.</summary>
public sealed class Campaign(GameDriver game, Action<string> report) : Player(game)
{
    /// <summary>
    /// With at least this much GetRich does nothing; with less it buys up to twice as much, so
    /// spending a little does not send it shopping again at once.
    /// </summary>
    private const float Fortune = 1e13f;
    /// <summary>
    /// Holds for each call of Until by itself, not for the whole campaign.
    /// </summary>
    private const double MostSeconds = 3 * 3600;

    public void Play()
    {
        Game.PlayTutorial();
        Reached("finished the tutorial");
        GetRich(GameWindows.Packs, "DonateContent", () => GC.Wallet.MainResources);
        Until(() => GC.Bosses.BeeBossPower >= Bosses.PowerForRestart, BreedOnce);
        Require(GC.Bees.CountOfUnlockedBeeCalculate(-1) == BeeKinds.CountOfBees, "discovered every Earth kind");
        Sacrifice(Location.Queen);
        Require(GC.Altar.AltarHoney == 1 && !GC.Bees.Registry.Kinds.Any(), "restarted Earth");

        Tap([.. GameWindows.Altar.Opening, "Rune1", "AltarBuyButton", "DialogueWindowButtonYes"]);
        Require(GC.Altar.RunesPower[RuneIndex.Income] == 1, "bought a rune");

        Until(() => GC.Bosses.BossMarsLvl >= Bosses.LevelForRestart, RaiseOneMarsBee);
        Reached("brought the Mars boss to level 5");
        Sacrifice(Location.MarsBoss);
        Require(GC.Modules.Chips == 1 && GC.Bosses.BossMarsLvl == 0, "restarted Mars");

        // Nothing is checked before the restart, so the sum below can only come from what was
        // saved.
        Tap([.. GameWindows.Modules.Opening, "MainPlata/Module3", "MarsAltarBuyButton"]);
        Game.Restart();
        Require(GC.Modules.ChipsLevels.Sum() == 1, "built a module, which is still there after closing the game");
    }

    private void Reached(string milestone) =>
        report($"{Game.Machine.Clock.UtcNow:HH:mm:ss}  level {GC.Experience.CurrentLvl,3}  {milestone}");

    /// <summary>
    /// The milestone must read well after "has not" as well as alone, since it goes into both the
    /// exception and the report.
    /// </summary>
    private void Require(bool condition, string milestone)
    {
        if (!condition)
            throw new InvalidOperationException($"The player has not {milestone}.");
        Reached(milestone);
    }

    private void Until(Func<bool> done, Action move)
    {
        var start = Game.Machine.Clock.UtcNow;
        // The goal is tested before the first move, so one already met costs nothing. The step
        // after each move lets the game run on even if the move could do nothing.
        for (; !done(); Game.Step())
        {
            if ((Game.Machine.Clock.UtcNow - start).TotalSeconds > MostSeconds)
                throw new InvalidOperationException("The player is getting nowhere.");
            move();
        }
    }

    /// <summary>Takes the pack that doubles the everyday currency, over and over.</summary>
    private void GetRich(GameWindow window, string packs, Func<double> balance)
    {
        if (balance() >= Fortune)
            return;

        // Doubling nothing gives nothing, so some first income has to arrive. From a balance of 1
        // it then takes 45 purchases to pass 2e13.
        Until(() => balance() > 0, ReturnToField);
        Tap(window.Opening);
        Until(() => balance() >= 2 * Fortune, () => Tap($"{packs}/1/Money"));
        ReturnToField();
    }

    /// <summary>Merges the highest pair that is worth it; with none, makes room or buys the best bee on sale.</summary>
    private void BreedOnce()
    {
        ReturnToField();
        // The shop's offer trails the discoveries by three kinds: with 10 discovered it is kind 7,
        // with two it is kind 0.
        int onSale = Math.Max(0, GC.Bees.CountOfUnlockedBeeCalculate(-1) - 3);
        int home = BeeKinds.LookingForIndex(onSale);
        // Pairs that live in a location before that of the bee on sale are left alone, as buying
        // gets further than merging them.
        var pairs = GC.Bees.Registry.Kinds.GroupBy(kind => kind)
            .Where(twins => twins.Count() >= 2 && BeeKinds.LookingForIndex(twins.Key) >= home);
        if (pairs.MaxBy(twins => twins.Key) is { } pair)
        {
            Visit(BeeKinds.LookingForIndex(pair.Key));
            // If the pair is not shown or the first bee is covered, nothing is dragged, and the
            // next round of Until tries again.
            if (Game.Bees(pair.Key) is [var first, var second, ..] && Game.TryAim(first.Object) != null)
                Game.Drag(first.Object, second.Object);
            Game.Wait(0.3f);
        }
        else if (home == Location.FirstEarth && !GC.Hives.HasRoom)
        {
            Visit(home);
            // Any stops at the first hive that takes the tap, so one call opens no more than one.
            _ = GC.Hives.Shown.ToList().Any(hive => TryTap(hive.Object));
        }
        else
        {
            Tap(GameWindows.Shop.Opening);
            Tap($"ShopContent/{onSale}/Honey");
        }
    }

    private void RaiseOneMarsBee()
    {
        ReturnToField();
        if (!GC.Planets.OnMars)
            Tap("SwapWorldImage");
        Visit(Location.FirstMars);
        Tap("ButtonSpawn");
        GetRich(GameWindows.MarsPacks, "DonateMarsContent", () => GC.Wallet.Scrap);

        Tap(GameWindows.MarsBees.Opening);
        Until(() => !GC.Bees.Registry.Kinds.Any(BeeKinds.IsMars), () =>
        {
            // The window with the bees is already open, so only the last tap of the way is
            // repeated for each upgrade.
            Tap(GameWindows.MarsLevelUp.Opening[^1]);
            Tap("WindowUpgradeButtonUpgrade");
        });

        // Rather than wait for the button to cool down, come back later.
        Game.Restart(TimeSpan.FromMinutes(7));
    }

    /// <summary>
    /// The planet is swapped before the visit, because Visit can only choose among the locations of
    /// the planet shown.
    /// </summary>
    private void Sacrifice(int place)
    {
        ReturnToField();
        if (Location.PlanetOf(place) != GC.Planets.SwapperIndex)
            Tap("SwapWorldImage");
        Visit(place);
        Game.Wait(1.5f);
        Tap("ButtonRestart");
        Tap("DialogueWindowButtonYes");
        Game.Wait(8);
        ReturnToField();
    }

    private void Visit(int location)
    {
        // The location is read only after the field is free, when no switch is under way any more.
        for (ReturnToField(); GC.Locations.tmpIndex != location; ReturnToField())
        {
            Game.Wait(0.2f);
            if (Game.Shows("SwapperBackLow"))
                Tap("SwapperBackLow");
            // Buttons are numbered from 1 on each planet, so location PerPlanet + 2 is reached by
            // "Swap3".
            Tap($"Swap{location % Location.PerPlanet + 1}");
        }
    }
}
