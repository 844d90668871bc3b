namespace Pellowdrift.Game;

/// <summary>One part of a prize, which arrives in equal shares.</summary>
public readonly record struct QuestPrize(int Flights, int Each)
{
    public int Total => Flights * Each;
}
