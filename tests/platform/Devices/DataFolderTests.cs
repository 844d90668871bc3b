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
            var before = Listing(path);

            Assert.Contains("already running", Assert.Throws<StartupException>(() => DataFolder.Open(path)).Message);
            Assert.Equal(before, Listing(path));
        }

        using var second = DataFolder.Open(path);
        Assert.Equal(id, second.LoadDeviceId());
    }

    [Theory]
    [InlineData("emptied", "data")]
    [InlineData("moved", "data")]
    [InlineData("moved", "moved")]
    [InlineData("linked", "link")]
    [InlineData("moved and linked", "link")]
    public void NothingDoneToTheFolderWhileTheFirstCopyRunsLetsASecondIn(string change, string secondPath)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows lets nobody change a folder that the game has open.");
        string path = scratch.PathOf("data");
        using var first = DataFolder.Open(path);
        first.LoadDeviceId();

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

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    [UnsupportedOSPlatform("windows")]
    public void NoOtherUserCanReadTheFolderAndSoLockThePlayerOut(bool madeReadableBefore)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows locks a file, not the folder.");
        const UnixFileMode othersRead = UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        string path = scratch.PathOf("data");
        if (madeReadableBefore)
            Directory.CreateDirectory(path, (UnixFileMode)0b111_101_101);

        using var folder = DataFolder.Open(path);

        Assert.Equal(0, (int)(File.GetUnixFileMode(path) & othersRead));
        if (madeReadableBefore)
            Assert.Equal((UnixFileMode)0b111_001_001, File.GetUnixFileMode(path));
    }

    [Fact]
    public void ANameOfTheFolderTakenByAProcessThatIsNotTheGameKeepsNobodyOut()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux has names without files.");
        string path = Directory.CreateDirectory(scratch.PathOf("data")).FullName;
        using var squatter = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        squatter.Bind(new UnixDomainSocketEndPoint($"\0pellowdrift-data-{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(path)))}"));

        using (DataFolder.Open(path))
            Assert.Contains("already running", Assert.Throws<StartupException>(() => DataFolder.Open(path)).Message);
    }

    [Fact]
    public void AFolderInThePlaceOfTheDeviceIdIsSetAsideForANewOne()
    {
        Directory.CreateDirectory(scratch.PathOf("device-id/inside"));
        using var folder = DataFolder.Open(scratch.Root);

        Assert.Matches("^[0-9a-f]{32}$", folder.LoadDeviceId());
        Assert.True(Directory.Exists(scratch.PathOf("device-id.damaged-1/inside")));
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsReported()
    {
        File.WriteAllText(scratch.PathOf("file"), "");

        Assert.Contains("cannot be written", Assert.Throws<StartupException>(() => DataFolder.Open(scratch.PathOf("file/data"))).Message);
    }

    [Fact]
    public void SettingsThatAreNotGivenKeepTheirDefaults() => Assert.Equal(
        new Settings { Account = "ada", Renderer = RendererChoice.OpenGL },
        LoadSettings("""{ "account": "ada", /* by hand */ "Renderer": "opengl", }"""));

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

    private static (string, DateTime)[] Listing(string path) =>
        [.. Directory.GetFiles(path).Append(path).Order().Select(entry => (entry, File.GetLastWriteTimeUtc(entry)))];

    private Settings LoadSettings(string json)
    {
        File.WriteAllText(scratch.PathOf("settings.json"), json);
        using var folder = DataFolder.Open(scratch.Root);
        return folder.LoadSettings();
    }
}
