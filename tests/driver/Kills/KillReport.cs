namespace Pellowdrift.Driver;

/// <param name="MostIncomeLost">The longest time before a kill whose income may not have been saved.</param>
public readonly record struct KillReport(int InStartUp, int InPlay, int StatesChecked, TimeSpan MostIncomeLost)
{
    public static KillReport operator +(KillReport a, KillReport b) => new(
        a.InStartUp + b.InStartUp,
        a.InPlay + b.InPlay,
        a.StatesChecked + b.StatesChecked,
        a.MostIncomeLost > b.MostIncomeLost ? a.MostIncomeLost : b.MostIncomeLost);
}
