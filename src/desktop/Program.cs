/*
 * Starts the game through CommandLine, which calls Play back with the parsed options; a
 * StartupException from the host becomes a reported failure code.
 */
namespace Pellowdrift.Desktop;

internal static class Program
{
    private static int Main(string[] args) => CommandLine.Run(args, Play);

    private static int Play(Options options)
    {
        NativeHeap.ShareBetweenThreads();
        StartingHeap.HoldCollections();
        try
        {
            return DesktopHost.Run(options);
        }
        catch (StartupException e)
        {
            return ExitCode.Report(ExitCode.Failure, e.Message);
        }
    }
}
