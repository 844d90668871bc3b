/*
 * Joins five subcommands under one root, parses the arguments and returns the exit code of the
 * command that ran. Three of them come from IntoFolder, which adds the folder argument and makes
 * sure the folder exists before the work starts.
 */
using System.CommandLine;
using Pellowdrift.Tools.Bench;
using Pellowdrift.Tools.Sounds;

namespace Pellowdrift.Tools;

internal static class Program
{
    private static int Main(string[] args) => new RootCommand("Pellowdrift's workshop.")
    {
        Screens(),
        PlayCommand.Create(),
        IntoFolder("art", "Renders contact sheets of every picture.", ArtTool.Run),
        BenchCommand.Create(),
        IntoFolder("sounds", "Synthesises every sound.", SoundGenerator.WriteAll),
    }.Parse(args).Invoke();

    private static Command Screens()
    {
        var only = new Option<string>("--only") { Description = "Only the screens whose name contains this." };
        var command = IntoFolder(
            "screens", "Renders every screen in every language.", (folder, parsed) => ScreensTool.Run(folder, parsed.GetValue(only) ?? ""));
        // The lambda above reads this option only when the command runs, so it can be added after
        // the action is set.
        command.Add(only);
        return command;
    }

    private static Command IntoFolder(string name, string description, Action<string> write) =>
        IntoFolder(name, description, (folder, _) => write(folder));

    private static Command IntoFolder(string name, string description, Action<string, ParseResult> write)
    {
        var folder = new Argument<string>("DIR") { Description = "Where the files go." };
        var command = new Command(name, description) { folder };
        // CreateDirectory leaves an existing folder as it is, and FullName hands on an absolute
        // path.
        command.SetAction(parsed => write(Directory.CreateDirectory(parsed.GetRequiredValue(folder)).FullName, parsed));
        return command;
    }
}
