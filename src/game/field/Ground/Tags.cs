namespace Pellowdrift.Game;

/// <summary>What an object of the field is, as the press ray reports it.</summary>
public static class Tags
{
    public const string Bee = "Bee";
    public const string Hive = "Hive";
    public const string Flower = "Flower";
    public const string Crystal = "Crystal";
    public const string Boss = "Boss";
}
