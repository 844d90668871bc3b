/*
 * Checks the game's windows and screens against the lists that declare them. Screens from the
 * gallery are reached and drawn in each language, the windows found in the scene are compared with
 * the declared ones, and windows with a close button are opened and closed. The theories are fed
 * names, and each test looks its screen up again by that name.
 */
using System.Reflection;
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
    public void EveryWindowThatTheSceneHoldsIsDeclaredOnceAndShownOnAScreen()
    {
        using var game = GameDriver.Start();
        string[] declared = [.. MainScene.Windows.Select(window => window.Root)];
        string[] stacked =
        [
            .. typeof(GameWindows).GetProperties(BindingFlags.Public | BindingFlags.Static)
                .Select(property => ((GameWindow)property.GetValue(null)!).Root),
        ];
        string[] shown = [.. Gallery.All.Select(screen => screen.Window?.Root).OfType<string>()];
        var roots = declared.Select(game.TryFind).OfType<SceneObject>().ToList();
        // Looks among the siblings of the declared windows for any with a Shield whose name is not
        // declared, which finds a window that was added to the scene only.
        string[] undeclared =
        [
            .. roots.Select(LayerOf).Distinct().SelectMany(layer => layer.Children)
                .Where(piece => !declared.Contains(piece.Name) && piece.TryGet<Shield>() != null)
                .Select(piece => piece.Path),
        ];

        // Sorted sequences are compared, not sets, so a window declared twice fails here too.
        Assert.Equal(stacked.Order(), declared.Order());
        Assert.Equal([], declared.Where(root => game.TryFind(root) == null));
        Assert.Equal([], undeclared);
        Assert.Equal([], declared.Except(shown));
    }

    [Theory]
    [MemberData(nameof(Closable))]
    public void AWindowOnItsFirstScreenClosesByItsOwnButton(string root)
    {
        var screen = Gallery.All.First(screen => screen.Window?.Root == root);
        using var game = screen.Reach("en");

        // Close may name several buttons; the first that is showing now is pressed.
        game.Open(screen.Window!.Close.First(game.Shows));
        game.Wait(0.5f);

        Assert.False(game.Shows(root));
    }

    /// <summary>The group that the scene stacks windows in, fitted to the portrait screen.</summary>
    private static SceneObject LayerOf(SceneObject root) =>
        root.Parent!.TryGet<AspectRatioFitter>() != null ? root.Parent : LayerOf(root.Parent);

    private static List<string> FaultsOf(Screen screen, string language)
    {
        using var game = screen.Reach(language);
        using var picture = SKBitmap.Decode(Renderer.Screenshot(game.Scene, height: 320));
        Assert.True(picture.Pixels.Distinct().Count() > 500, "The screen is all but blank.");
        // A screen can draw well and still lack its window, so that counts as a fault beside those
        // of the layout.
        string[] closed = screen.Window is { } window && !game.Shows(window.Root) ? [$"\"{window.Root}\" is not open"] : [];
        return [.. LayoutCheck.Faults(game.Scene).Concat(closed).Select(fault => $"{language}: {fault}")];
    }
}
