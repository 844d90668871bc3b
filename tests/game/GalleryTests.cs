using SkiaSharp;

namespace Pellowdrift.Tests;

public sealed class GalleryTests
{
    public static TheoryData<string> Screens => [.. Gallery.All.Select(screen => screen.Name)];

    [Theory]
    [MemberData(nameof(Screens))]
    public void AScreenCanBeReachedDrawsAndFitsInEveryLanguage(string name)
    {
        var screen = Gallery.All.Single(screen => screen.Name == name);

        string[] faults = [.. Localization.LanguagesStingShortList.AsParallel().SelectMany(language => FaultsOf(screen, language))];

        Assert.True(faults is [], string.Join('\n', faults));
    }

    private static List<string> FaultsOf(Screen screen, string language)
    {
        using var game = screen.Reach(language);
        using var picture = SKBitmap.Decode(Renderer.Screenshot(game.Scene, height: 320));
        Assert.True(picture.Pixels.Distinct().Count() > 500, "The screen is all but blank.");
        return [.. LayoutCheck.Faults(game.Scene).Select(fault => $"{language}: {fault}")];
    }
}
