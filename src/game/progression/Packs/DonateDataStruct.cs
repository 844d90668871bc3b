namespace Pellowdrift.Game;

/// <summary>A pack's texts in the current language.</summary>
public readonly record struct DonateDataStruct(string Name, string Info);
