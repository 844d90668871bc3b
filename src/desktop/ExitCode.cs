namespace Pellowdrift.Desktop;

internal static class ExitCode
{
    public const int Success = 0;
    public const int Failure = 1;
    public const int BadUsage = 2;

    /// <summary>Tells the player in one line why the game ends with that code.</summary>
    public static int Report(int code, string reason)
    {
        Console.Error.WriteLine($"Pellowdrift: {reason.ReplaceLineEndings(" ")}");
        return code;
    }
}
