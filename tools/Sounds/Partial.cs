namespace Pellowdrift.Tools.Sounds;

/// <summary>One sine of a struck tone: its frequency as a multiple of the pitch, and the seconds in which it falls to 1/e.</summary>
internal readonly record struct Partial(double Ratio, double Level, double Decay);
