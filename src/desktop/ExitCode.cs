namespace Pellowdrift.Desktop;

internal static class ExitCode
{
    public const int Success = 0;
    public const int Failure = 1;
    public const int BadUsage = 2;

    /// <summary>Tells the player in one line why the game ends with that code.</summary>
    public static int Report(int code, string reason)
    {
        try
        {
            Console.Error.WriteLine($"Pellowdrift: {reason.ReplaceLineEndings(" ")}");
        }
        catch (IOException)
        {
            // Where the error output is a file on a disk that is full, the exit code has to say it alone.
        }

        return code;
    }
}
