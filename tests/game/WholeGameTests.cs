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

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void RandomPlayBreaksNothing(int seed) => Monkey.Run(seed, actions: 8000, stretch: 2000);
}
