namespace Pellowdrift.Platform;

/// <param name="Stream">The "file://" address of a picture that goes with the text.</param>
public sealed record ShareIntent(string Type, string Text, string Subject, string? Stream = null);
