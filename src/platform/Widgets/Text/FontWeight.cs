namespace Pellowdrift.Platform;

public enum FontWeight
{
    Medium,
    Black,
}
