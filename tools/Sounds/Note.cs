namespace Pellowdrift.Tools.Sounds;

/// <summary>A note of a melody; its start and length are in eighths.</summary>
internal readonly record struct Note(double Frequency, int Start, int Length);
