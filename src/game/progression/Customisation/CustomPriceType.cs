namespace Pellowdrift.Game;

/// <summary>A currency's number is that of its inline sprite.</summary>
public enum CustomPriceType
{
    honey,
    amber,

    /// <summary>Cannot be paid.</summary>
    sacralHoney,
    scrap,
    bithoney,

    /// <summary>A gift.</summary>
    real,
}
