/*
 * Checks how DataFolder claims a folder for one running copy of the game, keeps its files private,
 * and reads the device id and the settings. A second copy is played by opening the same folder
 * again while the first is undisposed, which must throw a StartupException. Three guards stand
 * behind that: a lock on game.lock, a lock on the folder and, on Linux, a socket name made from
 * the path. Many tests take one or two of them away and check that the rest still hold. Tests that
 * need a certain system or another account skip themselves.
 */
using System.Net.Sockets;
using System.Runtime.Versioning;
using System.Security.Cryptography;
using System.Text;

namespace Pellowdrift.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly LoggingFolder scratch = new();

    public void Dispose() => scratch.Dispose();

    [Fact]
    public void ASecondCopyIsRefusedUntilTheFirstHasGoneAndThenIsTheSameDevice()
    {
        string path = scratch.PathOf("new/data"), id;
        using (var first = DataFolder.Open(path))
        {
            id = first.LoadDeviceId();
            // Taken after the id is written, so that any difference later comes from the refused
            // copy, which must leave files and times alone.
            var before = Listing(path);

            Assert.Contains("already running", Assert.Throws<StartupException>(() => DataFolder.Open(path)).Message);
            Assert.Equal(before, Listing(path));
        }

        using var second = DataFolder.Open(path);
        Assert.Equal(id, second.LoadDeviceId());
    }

    /// <summary>
    /// The cases leave different guards standing. Emptying removes the lock file. After a move, the
    /// old path holds a new folder, guarded by the name alone, while the moved one has a new path
    /// and is guarded by its own lock. A link must lead to the name of the folder behind it.
    /// </summary>
    [Theory]
    [InlineData("emptied", "data")]
    [InlineData("moved", "data")]
    [InlineData("moved", "moved")]
    [InlineData("linked", "link")]
    [InlineData("moved and linked", "link")]
    public void NothingDoneToTheFolderWhileTheFirstCopyRunsLetsASecondIn(string change, string secondPath)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows lets nobody change a folder that the game has open.");
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Elsewhere only the lock file is held, and it is deleted here.");
        string path = scratch.PathOf("data");
        using var first = DataFolder.Open(path);
        first.LoadDeviceId();

        // The first copy still holds the deleted lock file open, but a second copy would create a
        // new one that nobody has locked.
        foreach (string file in Directory.GetFiles(path))
            File.Delete(file);
        if (change.StartsWith("moved", StringComparison.Ordinal))
        {
            Directory.Move(path, scratch.PathOf("moved"));
            Directory.CreateDirectory(path);
        }

        if (change.EndsWith("linked", StringComparison.Ordinal))
            File.CreateSymbolicLink(scratch.PathOf("link"), path);

        Assert.Contains("already running", Assert.Throws<StartupException>(() => DataFolder.Open(scratch.PathOf(secondPath))).Message);
    }

    [Fact]
    public void ANameOfTheFolderTakenByAProcessThatIsNotTheGameKeepsNobodyOut()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux has names without files.");
        string path = Directory.CreateDirectory(scratch.PathOf("data")).FullName;
        using var squatter = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        // The leading zero byte puts the name in Linux's abstract namespace, which has no files.
        // Choice 0 being taken, the game must neither give up nor mistake the holder for another
        // copy.
        squatter.Bind(new UnixDomainSocketEndPoint("\0" + NameOf(path, 0)));

        using (DataFolder.Open(path))
            Assert.Contains("already running", Assert.Throws<StartupException>(() => DataFolder.Open(path)).Message);
    }

    /// <summary>
    /// The modes have three bits each for owner, group and others, so 0b111_101_101 is 755. Null
    /// stands for a folder that isn't there yet and that the game has to make.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0b111_101_101)]
    [InlineData(0b111_001_001)]
    [UnsupportedOSPlatform("windows")]
    public void AFolderThatTheGameMakesIsThePlayersAloneAndOneThatWasThereKeepsItsMode(int? before)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no modes.");
        string path = scratch.PathOf(before == null ? "new/data" : "data");
        if (before is { } mode)
        {
            // As the player's own folder, with notes of the player's, or one that an older copy of the game left, with files
            // and a lock open to everyone.
            Directory.CreateDirectory(path, (UnixFileMode)mode);
            // The device id gets 32 hexadecimal digits, the form that LoadDeviceId gives out, so
            // that the old one can be kept.
            foreach (string name in new[] { "game.lock", "device-id", "notes.txt" })
                File.WriteAllText(Path.Combine(path, name), name == "device-id" ? Guid.NewGuid().ToString("N") : "");
            File.SetUnixFileMode(Path.Combine(path, "game.lock"), (UnixFileMode)0b110_110_110);
        }

        using (var folder = DataFolder.Open(path))
        {
            folder.LoadDeviceId();
            Assert.Contains("already running", Assert.Throws<StartupException>(() => DataFolder.Open(path)).Message);
        }

        Assert.Equal((UnixFileMode)(before ?? 0b111_000_000), File.GetUnixFileMode(path));
        // The parent is "new", made by the game, in the first case and the scratch folder in the
        // others.
        Assert.Equal((UnixFileMode)0b111_000_000, File.GetUnixFileMode(Path.GetDirectoryName(path)!));
        string[] games = [.. Directory.GetFiles(path).Where(file => !file.EndsWith("notes.txt", StringComparison.Ordinal))];
        Assert.Equal(["device-id", "game.lock"], games.Select(Path.GetFileName).Order());
        // Files from an older copy are narrowed too, including the lock that was open to everyone.
        Assert.All(games, file => Assert.Equal(PrivateFile.FileMode, File.GetUnixFileMode(file)));
        // The player's notes keep 644, the mode of a new file under a umask of 022.
        if (before != null)
            Assert.Equal((UnixFileMode)0b110_100_100, File.GetUnixFileMode(Path.Combine(path, "notes.txt")));
    }

    [Theory]
    [InlineData("another account's")]
    [InlineData("a link")]
    public void ALockFileThatIsNotThePlayersOwnIsRefusedInOneLine(string lockFile)
    {
        // Missing holds the reason why no second account can be used, or null if one can.
        Assert.SkipWhen(OtherAccount.Missing != null, $"{OtherAccount.Missing}");
        string path = Directory.CreateDirectory(scratch.PathOf("data")).FullName;
        string target = scratch.PathOf("elsewhere");
        File.WriteAllText(target, "");
        // The link's target is an ordinary file that could be locked, so only the link itself can
        // be the reason to refuse. In the other case, install makes an empty file owned by the
        // other account.
        if (lockFile == "a link")
            File.CreateSymbolicLink(Path.Combine(path, "game.lock"), target);
        else
            ChildProcess.Run("install", ["-m", "600", "-o", $"{OtherAccount.Id}", "/dev/null", Path.Combine(path, "game.lock")]);

        string message = Assert.Throws<StartupException>(() => DataFolder.Open(path)).Message;

        Assert.Contains(lockFile == "a link" ? "symbolic link" : $"belongs to another account (user {OtherAccount.Id})", message);
        Assert.DoesNotContain('\n', message);
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void AnotherAccountThatOpenedTheFolderWhileItCouldCannotLockThePlayerOut()
    {
        Assert.SkipWhen(OtherAccount.Missing != null, $"{OtherAccount.Missing}");
        // The other account needs to pass through the scratch folder and to read the data folder,
        // as flock must open what it locks.
        File.SetUnixFileMode(scratch.Root, (UnixFileMode)0b111_101_101);
        string path = Directory.CreateDirectory(scratch.PathOf("data"), (UnixFileMode)0b111_101_101).FullName;
        // Opening once leaves a game.lock with private rights, before the other account comes in.
        DataFolder.Open(path).Dispose();

        // flock opens what it is given, locks it, and waits.
        using var onFolder = OtherAccount.Start("flock", ["--nonblock", "--exclusive", path, "sleep", "600"]);
        // The process takes its lock some time after it starts, so the test waits until the kernel
        // lists it. The spaces keep process 12 from matching 123.
        RealTime.WaitUntil(() => File.ReadAllText("/proc/locks").Contains($" {onFolder.Process.Id} ", StringComparison.Ordinal));
        // The lock file can't be opened by the other account, so flock fails there, unlike on the
        // folder.
        Assert.NotEqual(0, OtherAccount.Run("flock", "--nonblock", "--exclusive", Path.Combine(path, "game.lock"), "true"));

        // The folder's own lock is taken, so the game starts without it and leaves one note. The
        // remaining guards still refuse a second copy.
        using (var folder = DataFolder.Open(path))
        {
            Assert.Contains($"user {OtherAccount.Id}", Assert.Single(folder.Notes));
            Assert.Contains("already running", Assert.Throws<StartupException>(() => DataFolder.Open(path)).Message);
        }
    }

    [Fact]
    public void NamesOfTheFolderTakenByAnotherAccountArePassedOverAndReportedAndTheFolderIsStillGuarded()
    {
        Assert.SkipWhen(OtherAccount.Missing != null, $"{OtherAccount.Missing}");
        string path = Directory.CreateDirectory(scratch.PathOf("data")).FullName;
        // With the first two choices held, the game must go on to a later one. Both together give
        // a single note.
        using var squatter = OtherAccount.HoldNames(NameOf(path, 0), NameOf(path, 1));

        using (var first = DataFolder.Open(path))
        {
            Assert.Contains($"user {OtherAccount.Id}", Assert.Single(first.Notes));

            // Neither the lock file nor the folder's own lock is there to keep the second copy out: only the name.
            Directory.Move(path, scratch.PathOf("moved"));
            Directory.CreateDirectory(path);
            Assert.Contains("already running", Assert.Throws<StartupException>(() => DataFolder.Open(path)).Message);
        }

        // Opening without an exception is the check: the first copy has let go of its name, though
        // the other account still holds its two.
        using var second = DataFolder.Open(path);
    }

    [Fact]
    public void AFolderInThePlaceOfTheDeviceIdIsSetAsideForANewOne()
    {
        // A folder that isn't empty can't be overwritten by a file, so it is renamed with its
        // contents and a new id is made.
        Directory.CreateDirectory(scratch.PathOf("device-id/inside"));
        using var folder = DataFolder.Open(scratch.Root);

        Assert.Matches("^[0-9a-f]{32}$", folder.LoadDeviceId());
        Assert.True(Directory.Exists(scratch.PathOf("device-id.damaged-1/inside")));
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsReported()
    {
        // The parent of the wanted folder is a file, so creating the folder fails whatever the
        // rights are.
        File.WriteAllText(scratch.PathOf("file"), "");

        Assert.Contains("cannot be written", Assert.Throws<StartupException>(() => DataFolder.Open(scratch.PathOf("file/data"))).Message);
    }

    /// <summary>
    /// The text also shows what is tolerated: a comment, a trailing comma, and any case in names
    /// and choices.
    /// </summary>
    [Fact]
    public void SettingsThatAreNotGivenKeepTheirDefaults() => Assert.Equal(
        new Settings { Account = "ada", Renderer = RendererChoice.OpenGL },
        LoadSettings("""{ "account": "ada", /* by hand */ "Renderer": "opengl", }"""));

    /// <summary>
    /// The cases are a broken text, a wrong shape, an unknown name, a null and a number in place of
    /// a choice. Where a value could leak it is "secret", which the message must not repeat, while
    /// the setting's name may appear.
    /// </summary>
    [Theory]
    [InlineData("", "line 1")]
    [InlineData("{\n\"leaderboardSalt\": secret }", "line 2")]
    [InlineData("[]", "one JSON object")]
    [InlineData("""{ "acount": "secret" }""", "no setting \"acount\"")]
    [InlineData("""{ "account": null }""", "\"account\" must be a text")]
    [InlineData("""{ "renderer": "7" }""", "Auto, Software, OpenGL")]
    public void MalformedSettingsAreExplainedWithoutQuotingValues(string json, string explanation)
    {
        string message = Assert.Throws<StartupException>(() => LoadSettings(json)).Message;

        Assert.Contains("settings.json", message);
        Assert.Contains(explanation, message);
        Assert.DoesNotContain("secret", message);
    }

    /// <summary>One of the names that the game holds for a folder, without the leading zero byte.</summary>
    private static string NameOf(string path, int choice) =>
        $"pellowdrift-data-{ChildProcess.Run("id", ["-u"])[0]}-{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(path)))}-{choice}";

    [Fact]
    public void EveryTextSettingRefusesWhatNoPathAddressOrNameCouldHoldAndSaysWhichInOneLine()
    {
        // The escapes stand in the file as written and become characters only when the JSON is
        // read. The raw bytes are not valid UTF-8 and couldn't pass through a string, so the file
        // is written as bytes.
        byte[][] faults =
        [
            "\\u0000"u8.ToArray(), "a\\u0007b"u8.ToArray(), "\\ud800"u8.ToArray(), [0xC3, 0x28], [0xFF],
            Encoding.UTF8.GetBytes(new string('a', 100_000)),
        ];
        // Going through the properties by reflection brings a newly added text setting under the
        // same check.
        foreach (var setting in typeof(Settings).GetProperties().Where(setting => setting.PropertyType == typeof(string)))
        {
            foreach (byte[] fault in faults)
            {
                File.WriteAllBytes(scratch.PathOf("settings.json"), [.. Encoding.UTF8.GetBytes($"{{ \"{setting.Name}\": \""), .. fault, .. "\" }"u8]);

                string message = Assert.Throws<StartupException>(() => DataFolder.LoadSettings(scratch.Root)).Message;

                Assert.Contains($"\"{setting.Name}\"", message);
                // The limit of 200 shows that the text of 100,000 letters isn't quoted, and the
                // ban on control characters also rules out line breaks.
                Assert.True(message.Length < 200 && !message.Any(char.IsControl), message);
            }
        }
    }

    /// <summary>
    /// The folder itself is listed too, since its write time changes when a file in it is created
    /// or deleted, even if the names end up the same.
    /// </summary>
    private static (string, DateTime)[] Listing(string path) =>
        [.. Directory.GetFiles(path).Append(path).Order().Select(entry => (entry, File.GetLastWriteTimeUtc(entry)))];

    private Settings LoadSettings(string json)
    {
        File.WriteAllText(scratch.PathOf("settings.json"), json);
        using var folder = DataFolder.Open(scratch.Root);
        return folder.LoadSettings();
    }
}
