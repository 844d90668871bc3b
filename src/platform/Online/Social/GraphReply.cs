namespace Pellowdrift.Platform;

/// <param name="Body">JSON in UTF-8, or a PNG; empty after a failure.</param>
public sealed record GraphReply(byte[] Body, string? Error = null)
{
    public bool Succeeded => Error is null;

    public static GraphReply Failed(string error) => new([], error);
}
