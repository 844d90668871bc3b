namespace Pellowdrift.Tests;

/// <summary>How much income a kill costs depends on how busy the machine is, and is left for the play tool to judge.</summary>
public class KillTests
{
    public KillTests() => Assert.SkipWhen(VirtualDisplay.Missing is not [], $"Not installed: {string.Join(", ", VirtualDisplay.Missing)}.");

    [Fact]
    public void NoBeeHiveOrPurchaseIsLostOrDoubled() => KillInPlayAndInStartUp(new BreedingErrand());

    [Fact]
    public void NoChestOrPrizeIsLostOrDoubled() => KillInPlayAndInStartUp(new ChestErrand());

    private static void KillInPlayAndInStartUp(Errand errand)
    {
        using var trial = new KillTrial(errand, seed: 1);
        trial.Run(kills: 2);
    }
}
