using System.Globalization;

namespace Pellowdrift.Platform;

/// <summary>Everything outside the scene that one running game talks to. The host chooses the adapters.</summary>
public sealed record Device
{
    public required Resources Resources { get; init; }
    public required Preferences Preferences { get; init; }
    public required IClock Clock { get; init; }
    public required RandomSource Random { get; init; }
    public required IAudio Audio { get; init; }
    public required IShell Shell { get; init; }
    public required ILog Log { get; init; }
    public required OnlineServices Online { get; init; }
    public required Settings Settings { get; init; }

    /// <summary>The unique identifier of this device.</summary>
    public required string Id { get; init; }

    /// <summary>The system's language as a two-letter ISO 639-1 code.</summary>
    public required string SystemLanguage { get; init; }

    /// <summary>How numbers are written on screen, in signs that the font has. Nothing stored depends on it.</summary>
    public required CultureInfo Culture { get; init => field = DrawableCulture.Of(value); }
}
