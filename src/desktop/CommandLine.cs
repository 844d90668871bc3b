/*
 * Turns the arguments into Options and hands them to the play callback, whose result becomes the
 * exit code. Run declares the options, parses, and reports the first error before anything is
 * invoked, so play sees only a size that ParseSize has accepted, or null when none was given.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Drawing;
using System.Globalization;

namespace Pellowdrift.Desktop;

internal static class CommandLine
{
    internal const int MinSide = 90;
    internal const int MaxSide = 8192;

    /// <summary>Plays with the options given, or answers --help, --version or a mistake. Gives the exit code.</summary>
    public static int Run(string[] args, Func<Options, int> play)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            HelpName = "DIR",
            Description = "Where progress, settings.json and game.log are kept. Default: your user's data folder.",
        };
        var size = new Option<Size?>("--size")
        {
            HelpName = "WxH",
            Description = "The size of the window, such as 540x960. Default: as it was left, or to fit the desktop.",
            CustomParser = ParseSize,
        };
        var command = new RootCommand("Pellowdrift, an idle and merge game about bees on Earth and Mars.") { dataFolder, size };
        command.SetAction(given => play(new Options(given.GetValue(dataFolder) ?? DataFolder.DefaultRoot, given.GetValue(size))));

        // With no replacer, an argument that begins with @ is taken as it stands, not as a file of
        // further arguments.
        var parsed = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (parsed.Errors is [var first, ..])
            return ExitCode.Report(ExitCode.BadUsage, $"{first.Message} See --help.");

        // Signals are the host's to handle: left to the library, they would end the process before the game has saved.
        return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
    }

    private static Size? ParseSize(ArgumentResult argument)
    {
        // 540x960 splits into two sides and passes; 540 and 540x960x2 have the wrong number of
        // parts, and 80x960 falls below MinSide.
        if (argument.Tokens[0].Value.Split('x', 'X') is [var w, var h] && IsSide(w, out int width) && IsSide(h, out int height))
            return new Size(width, height);

        argument.AddError($"--size takes a width and a height from {MinSide} to {MaxSide}, such as 540x960.");
        return null;
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so a sign or a space fails, as does a number too large
    /// for an int.
    /// </summary>
    private static bool IsSide(string text, out int side) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out side) && side is >= MinSide and <= MaxSide;
}
