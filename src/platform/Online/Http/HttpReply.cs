namespace Pellowdrift.Platform;

/// <param name="Text">The body; empty after a failure.</param>
/// <param name="Error">The failure in words, for the log; never holds the query.</param>
public sealed record HttpReply(string Text, HttpFailure Failure = HttpFailure.None, string Error = "")
{
    public bool Succeeded => Failure == HttpFailure.None;

    public static HttpReply Failed(string error, HttpFailure failure = HttpFailure.Other) => new("", failure, error);
}
