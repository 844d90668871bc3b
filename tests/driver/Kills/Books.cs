/*
 * Lets an errand's audit measure the same quantity in both saves and compare the differences, with
 * Require throwing at the first rule that does not hold.
 */
namespace Pellowdrift.Driver;

/// <summary>Two saved states of one game, and what changed from the first to the second.</summary>
public sealed record Books(Orvik.SavesLoadSystem Before, Orvik.SavesLoadSystem After)
{
    public static IEnumerable<int> EarthBees(Orvik.SavesLoadSystem saves) =>
        saves.GetList(SaveKeys.Bees).Where(kind => !BeeKinds.IsMars(kind));

    /// <summary>
    /// A balance that falls from 500 to 380 gives -120.
    /// </summary>
    public double Change(Func<Orvik.SavesLoadSystem, double> measure) => measure(After) - measure(Before);

    public double Count(string key) => Change(saves => saves.LI(key));

    public double Balance(string key) => Change(saves => saves.F(key));

    public void Require(bool holds, string fault)
    {
        if (!holds)
            throw new InvalidOperationException($"The books do not balance: {fault}. The bees were {Before.S(SaveKeys.Bees)}");
    }
}
