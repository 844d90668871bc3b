using SkiaSharp;

namespace Pellowdrift.Tests;

public sealed class GalleryTests
{
    public static TheoryData<string> Screens => [.. Gallery.All.Select(screen => screen.Name)];

    public static TheoryData<string> Closable => [.. Catalogue.All.Where(window => window.Close is not []).Select(window => window.Root)];

    [Theory]
    [MemberData(nameof(Screens))]
    public void AScreenCanBeReachedDrawsAndFitsInEveryLanguage(string name)
    {
        var screen = Gallery.All.Single(screen => screen.Name == name);

        string[] faults = [.. Localization.LanguagesStingShortList.AsParallel().SelectMany(language => FaultsOf(screen, language))];

        Assert.True(faults is [], string.Join('\n', faults));
    }

    [Fact]
    public void EveryWindowThatTheSceneBuildsIsCataloguedAndShownOnAScreen()
    {
        using var game = GameDriver.Start();
        string[] built = [.. game.Scene.Root.SelfAndDescendants().Where(Catalogue.IsWindowRoot).Select(root => root.Name)];
        string[] catalogued = [.. Catalogue.All.Select(window => window.Root)];
        string[] shown = [.. Gallery.All.Select(screen => screen.Window?.Root).OfType<string>()];
        var ordinary = Catalogue.All.Where(window => window.Flag == State.OpenWindow).Select(window => window.Root);

        Assert.Subset(built.ToHashSet(), ordinary.ToHashSet());
        Assert.Equal([], built.Except(catalogued));
        Assert.Equal([], catalogued.Where(root => game.TryFind(root) == null));
        Assert.Equal([], catalogued.Except(shown));
    }

    [Theory]
    [MemberData(nameof(Closable))]
    public void AWindowOnItsFirstScreenClosesByItsOwnButton(string root)
    {
        var screen = Gallery.All.First(screen => screen.Window?.Root == root);
        using var game = screen.Reach("en");

        game.Open(screen.Window!.Close.First(game.Shows));
        game.Wait(0.5f);

        Assert.False(game.Shows(root));
    }

    private static List<string> FaultsOf(Screen screen, string language)
    {
        using var game = screen.Reach(language);
        using var picture = SKBitmap.Decode(Renderer.Screenshot(game.Scene, height: 320));
        Assert.True(picture.Pixels.Distinct().Count() > 500, "The screen is all but blank.");
        string[] closed = screen.Window is { } window && !game.Shows(window.Root) ? [$"\"{window.Root}\" is not open"] : [];
        return [.. LayoutCheck.Faults(game.Scene).Concat(closed).Select(fault => $"{language}: {fault}")];
    }
}
