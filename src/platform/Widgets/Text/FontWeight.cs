namespace Pellowdrift.Platform;

public enum FontWeight
{
    Medium,
    Black,

    /// <summary>Medium, set narrower: for long words in small cells.</summary>
    Condensed,
}
