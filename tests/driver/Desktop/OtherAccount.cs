namespace Pellowdrift.Driver;

/// <summary>
/// Another account on the machine, as which programs run: a user and a group that nobody has, with no other groups, so that the
/// system grants it only what it grants everyone. Switching to it takes root.
/// </summary>
public static class OtherAccount
{
    public const int Id = 61_733;

    /// <summary>Why there is none here, or null.</summary>
    public static string? Missing { get; } =
        !OperatingSystem.IsLinux() ? "Only on Linux are accounts switched here."
        : Environment.UserName != "root" && ChildProcess.Run("id", ["-u"]) is not ["0"] ? "Only root can act as another account."
        : !ChildProcess.IsInstalled("setpriv") ? "setpriv, of util-linux, is not installed."
        : null;

    /// <summary>Starts the program as the other account.</summary>
    public static ChildProcess Start(string program, params string[] arguments) =>
        new("setpriv", ["--reuid", $"{Id}", "--regid", $"{Id}", "--clear-groups", "--", program, .. arguments]);

    /// <summary>Runs the program as the other account, and gives its exit code.</summary>
    public static int Run(string program, params string[] arguments)
    {
        using var child = Start(program, arguments);
        return child.WaitForExit();
    }

    /// <summary>Whether the other account can read the whole file.</summary>
    public static bool CanRead(string path) => Run("cat", path) == 0;

    /// <summary>
    /// Holds names in the abstract namespace, listening, as a process of the other account, until it is disposed. The names are
    /// given without the leading zero byte.
    /// </summary>
    public static ChildProcess HoldNames(params string[] names)
    {
        const string script = """
            use Socket;
            my @held;
            for my $name (@ARGV) {
                socket(my $socket, AF_UNIX, SOCK_STREAM, 0) or die "socket: $!";
                bind($socket, pack_sockaddr_un("\0$name")) or die "bind: $!";
                listen($socket, 8) or die "listen: $!";
                push @held, $socket;
            }
            $| = 1;
            print "holding\n";
            sleep 600;
            """;
        var holder = Start("perl", ["-e", script, .. names]);
        holder.WaitForLine(line => line == "holding");
        return holder;
    }
}
