namespace Pellowdrift.Tools.Sounds;

/// <summary>The parts of every piece, in the order that they are played; after the return it begins again.</summary>
internal enum Section
{
    Theme,
    Variation,
    Quiet,
    Climb,
    Return,
}
