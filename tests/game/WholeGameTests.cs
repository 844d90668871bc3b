/*
 * Plays whole games through: one test runs a Campaign without a prepared save for two seeds, the
 * other runs RandomPlay over the kinds of start at four pairs of frame rate and jitter.
 */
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
    [InlineData(60, 0)]
    [InlineData(60, 0.3f)]
    [InlineData(20, 0.3f)]
    [InlineData(12, 0.3f)]
    public void RandomPlayFromEveryKindOfStartBreaksNothingAtAnyFrameRate(float rate, float jitter) =>
        RandomPlay.Run(seed: 0, actions: RandomPlay.KindsOfStart * RandomPlay.Stretch, Environment.ProcessorCount, rate, jitter);
}
