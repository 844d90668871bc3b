namespace Pellowdrift.Game;

/// <summary>The names of the objects in a perk window, on which its layout and its behaviour agree.</summary>
public sealed record PerkNames(string Prefix, string SlotPrefix, string LevelPrefix)
{
    public string Window => "Window" + Prefix;
    public string Title => Prefix + "Name";
    public string Help => Prefix + "Help";
    public string Close => Prefix + "Close";
    public string Points => Prefix + "ChaosHoneyCount";
    public string Sparks => Prefix + "Sparks";

    /// <summary>Stands in for the <see cref="Details"/> until a perk is selected.</summary>
    public string Hint => Prefix + "Hint";

    public string Details => Prefix + "Details";
    public string Icon => Prefix + "RuneIcon";
    public string Name => Prefix + "RuneName";
    public string Info => Prefix + "RuneInfo";
    public string BuyButton => Prefix + "BuyButton";
    public string Price => Prefix + "PriceButton";

    public string Slot(int id) => $"{SlotPrefix}{id + 1}";

    public string Badge(int id) => $"{SlotPrefix}Badge{id + 1}";

    public string Level(int id) => $"{LevelPrefix}{id + 1}";
}
