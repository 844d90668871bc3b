namespace Pellowdrift.Driver;

/// <summary>The planet on whose field a window is opened.</summary>
public enum Planet
{
    Earth,
    Mars,
}
