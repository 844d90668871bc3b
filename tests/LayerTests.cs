using System.Reflection;
using System.Xml.Linq;

namespace Pellowdrift.Tests;

/// <summary>
/// References point one way, desktop to game to kit to platform; only the platform knows drawing and storage, and only the desktop
/// and the tools that name it themselves know the window's library. Both what the project files ask for and what the built
/// assemblies refer to are read, so that neither a package added to a project nor a type reached through another gets by.
/// </summary>
public sealed class LayerTests
{
    private static readonly string[] Drawing = ["SkiaSharp", "ShimSkiaSharp", "Svg"];
    private static readonly string[] Storage = ["Microsoft.Data.Sqlite", "SQLitePCLRaw"];
    private static readonly string[] Windowing = ["ppy.SDL3", "SDL3"];

    private static readonly string Root = FindRoot(AppContext.BaseDirectory);

    /// <summary>The projects, as the solution names them, and the only projects that each may reference.</summary>
    private static readonly Dictionary<string, string[]> Layers = new()
    {
        ["src/desktop/Pellowdrift.csproj"] = ["src/game/Pellowdrift.Game.csproj"],
        ["src/game/Pellowdrift.Game.csproj"] = ["src/kit/Pellowdrift.Kit.csproj"],
        ["src/kit/Pellowdrift.Kit.csproj"] = ["src/platform/Pellowdrift.Platform.csproj"],
        ["src/platform/Pellowdrift.Platform.csproj"] = [],
    };

    /// <summary>Those that may reference the window's library, because their own code calls it.</summary>
    private static readonly string[] WindowingProjects = ["src/desktop/Pellowdrift.csproj", "tools/Pellowdrift.Tools.csproj"];

    [Fact]
    public void EachLayerReferencesOnlyTheOneBelowIt()
    {
        string[] wrong =
        [
            .. Layers.SelectMany(layer => ProjectReferences(layer.Key).Except(layer.Value).Select(other => $"{layer.Key} → {other}")),
        ];

        Assert.Equal([], wrong);
    }

    [Fact]
    public void NoProjectFileGivesALibraryToALayerThatMustNotKnowIt()
    {
        var wrong = new List<string>();
        foreach (string file in ProjectFiles())
        {
            bool sharedByAll = file.EndsWith(".props", StringComparison.Ordinal);
            var unknown = new List<string>();
            if (sharedByAll || file is "src/game/Pellowdrift.Game.csproj" or "src/kit/Pellowdrift.Kit.csproj" or "src/desktop/Pellowdrift.csproj")
                unknown.AddRange([.. Drawing, .. Storage]);
            if (!WindowingProjects.Contains(file))
                unknown.AddRange(Windowing);

            wrong.AddRange(PackageReferences(file).Where(package => Names(package, unknown)).Select(package => $"{file}: {package}"));
        }

        Assert.Equal([], wrong);
    }

    [Theory]
    [InlineData("Pellowdrift.Game", true)]
    [InlineData("Pellowdrift.Kit", true)]
    [InlineData("Pellowdrift.Platform", false)]
    [InlineData("Pellowdrift", true)]
    [InlineData("Pellowdrift.Driver", false)]
    [InlineData("Pellowdrift.Tests", false)]
    public void ABuiltAssemblyRefersOnlyToTheLibrariesOfItsLayer(string assembly, bool drawingAndStorageUnknown)
    {
        string[] unknown = drawingAndStorageUnknown ? [.. Drawing, .. Storage] : [];
        if (assembly != "Pellowdrift")
            unknown = [.. unknown, .. Windowing];

        string[] referenced = [.. Assembly.Load(assembly).GetReferencedAssemblies().Select(reference => reference.Name ?? "")];

        Assert.Equal([], referenced.Where(reference => Names(reference, unknown)));
    }

    private static bool Names(string reference, IEnumerable<string> libraries) =>
        libraries.Any(library => reference == library || reference.StartsWith(library + ".", StringComparison.OrdinalIgnoreCase));

    /// <summary>Every project file and every file of settings that projects import, from the root.</summary>
    private static IEnumerable<string> ProjectFiles() =>
        Directory.EnumerateFiles(Root, "*.*proj", SearchOption.AllDirectories)
            .Concat(Directory.EnumerateFiles(Root, "*.props", SearchOption.AllDirectories))
            .Concat(Directory.EnumerateFiles(Root, "*.targets", SearchOption.AllDirectories))
            .Select(path => Path.GetRelativePath(Root, path).Replace('\\', '/'))
            .Where(path => !path.StartsWith("artifacts/", StringComparison.Ordinal) && !path.Contains("/obj/", StringComparison.Ordinal));

    private static IEnumerable<string> PackageReferences(string file) =>
        Items(file, "PackageReference").Concat(Items(file, "Reference").Select(AssemblyOf));

    /// <summary>The assembly that a direct reference names, as "Name, Version=…" or as the path of its file.</summary>
    private static string AssemblyOf(string reference)
    {
        string name = reference.Split(',')[0].Trim();
        return name.EndsWith(".dll", StringComparison.OrdinalIgnoreCase) ? Path.GetFileNameWithoutExtension(name.Replace('\\', '/')) : name;
    }

    private static IEnumerable<string> ProjectReferences(string file) =>
        Items(file, "ProjectReference").Select(other =>
            Path.GetRelativePath(Root, Path.GetFullPath(Path.Combine(Root, Path.GetDirectoryName(file)!, other))).Replace('\\', '/'));

    private static IEnumerable<string> Items(string file, string kind) =>
        XDocument.Load(Path.Combine(Root, file)).Descendants(kind).Select(item => (string?)item.Attribute("Include")).OfType<string>();

    private static string FindRoot(string from) =>
        File.Exists(Path.Combine(from, "Pellowdrift.slnx"))
            ? from
            : FindRoot(Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(from))
                ?? throw new DirectoryNotFoundException("The tests run outside the sources."));
}
