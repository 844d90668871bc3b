namespace Pellowdrift.Tests;

public class WholeGameTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheGameCanBePlayedToItsEndByPointerAlone(int seed)
    {
        using var game = GameDriver.Start(machine: new Machine(seed));
        new Campaign(game, _ => { }).Play();
    }

    [Fact]
    public void RandomPlayFromEveryKindOfStartBreaksNothing() =>
        RandomPlay.Run(seed: 0, actions: RandomPlay.KindsOfStart * RandomPlay.Stretch, Environment.ProcessorCount);
}
