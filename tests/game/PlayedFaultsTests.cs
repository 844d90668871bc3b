namespace Pellowdrift.Tests;

/// <summary>Wrong results that players met, each played as they played it.</summary>
public class PlayedFaultsTests
{
    public enum Fault
    {
        /// <summary>Beside other work, or while the screen stays still, the window draws fewer frames, and of uneven lengths.</summary>
        HoneyAside,

        /// <summary>Bees bought and merged onto a full location, then a restart and a reinstall.</summary>
        CrowdedLocation,

        /// <summary>The income on a balance far beyond what a float holds to the unit.</summary>
        LargeBalance,
    }

    [Theory]
    [InlineData(Fault.HoneyAside)]
    [InlineData(Fault.CrowdedLocation)]
    [InlineData(Fault.LargeBalance)]
    public void APlayedFaultIsMended(Fault fault)
    {
        Action play = fault switch
        {
            Fault.HoneyAside => HoneyAside,
            Fault.CrowdedLocation => CrowdedLocation,
            _ => LargeBalance,
        };
        play();
    }

    private static void HoneyAside()
    {
        foreach (var (rate, jitter) in new[] { (Attention.AsideRate, 0f), (Attention.AsideRate, 0.3f), (Attention.StillRate, 0.3f), (60, 0.3f) })
        {
            using var game = GameDriver.Start(new SaveGame(8, 9, 10, 11));
            game.FrameSeconds = 1 / rate;
            game.Jitter = jitter;
            var (honey, began) = (game.GC.Wallet.MainResources, game.Machine.Clock.UtcNow);
            game.Wait(30);

            double expected = 6 * (game.Machine.Clock.UtcNow - began).TotalSeconds * game.GC.Income._ResPSWithCoef;
            Assert.Equal(expected, game.GC.Wallet.MainResources - honey, tolerance: 0.005 * expected);
        }
    }

    private static void CrowdedLocation()
    {
        var twelve = Enumerable.Range(7, 6).SelectMany(kind => new[] { kind, kind });
        using var game = GameDriver.Start(new SaveGame([.. twelve, 14]).With(SaveKeys.Res, 1e12));
        var hand = new Hand(game);
        for (int round = 0; round < 13; round++)
        {
            hand.Tap("LowButtonShop");
            while (game.GC.Bees.Registry.Kinds.Count(kind => kind == 6) < 2)
                hand.Tap("ShopContent/6/Honey");
            Assert.True(hand.TryMerge(6));
        }

        Assert.Equal(25, game.GC.Bees.Registry.CountOn(1));
        game.Restart();
        Assert.Equal(25, game.GC.Bees.Registry.CountOn(1));
        Assert.Empty(game.Machine.Store.DamagedCopies);

        // A restore adds the record's bees to those of the game that takes it.
        using var fresh = GameDriver.Start(new SaveGame(0, 0)
            .With(SaveKeys.InfoAboutSaves, true)
            .With(SaveKeys.LoadedSave, game.GC.Cloud.Gather().ObjectToByteArray()));
        fresh.Open("ButtonBeesList", "WindowBookSettingsBtn", "LoadSaves", "WindowLoadSavesUse");
        fresh.WaitForField();
        fresh.Restart();
        Assert.Equal(25, fresh.GC.Bees.Registry.CountOn(1));
        Assert.Equal(2 + game.GC.Bees.Registry.Kinds.Count(), fresh.GC.Bees.Registry.Kinds.Count());
    }

    private static void LargeBalance()
    {
        foreach (double balance in (double[])[1e11, 1e15])
        {
            using var game = GameDriver.Start(new SaveGame(10, 11, 12, 12).With(SaveKeys.Res, balance));
            double honey = game.GC.Wallet.MainResources;
            game.Wait(30);

            double expected = 30 * game.GC.Income.HoneyPS;
            Assert.Equal(expected, game.GC.Wallet.MainResources - honey, tolerance: 0.01 * expected);
            Assert.Equal(game.GC.Wallet.MainResources, game.Machine[SaveKeys.Res].Real);
        }
    }
}
