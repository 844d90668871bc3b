namespace Pellowdrift.Game;

/// <summary>A prize slot of the season window.</summary>
/// <param name="slot">0 for the amber, then one for each rank of chest.</param>
internal sealed class NewSeasonPrizeController(int slot) : Component
{
    public void Show(NewSeasonPrise prize)
    {
        Object.Active = slot < prize.col;
        if (Object.Active)
            Object.Find<Text>("Text").Value = $"x{(slot == 0 ? prize.amber : prize.chests[slot - 1])}";
    }
}
