using SkiaSharp;

namespace Pellowdrift.Tests;

/// <summary>Whether each text on a screen stands out from what is drawn around its letters, as the player sees it.</summary>
public sealed class ContrastTests
{
    /// <summary>Bold text this large, at the full width of the screen, is read with less contrast than running text.</summary>
    private const float LargeBold = 24;

    public static TheoryData<string> Screens => GalleryTests.Screens;

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryTextOnAScreenCanBeReadInEveryLanguage(string name)
    {
        var screen = Gallery.All.Single(screen => screen.Name == name);

        string[] faults = [.. Localization.LanguagesStingShortList.AsParallel().SelectMany(language =>
        {
            using var game = screen.Reach(language);
            return Faults(game.Scene).Select(fault => $"{language}: {fault}").ToArray();
        })];

        Assert.True(faults is [], string.Join('\n', faults));
    }

    [Fact]
    public void DarkInkOnADarkPanelIsCaughtAndWhiteOutlinedInkIsNot()
    {
        using var game = GameDriver.Start(SaveGame.Early);
        var panel = new SceneObject("ContrastPanel", Box.Sized(900, 400)).With(new Fill(Color.Rgb(0x364055)));
        var dark = new Text(Styles.Body, "Your bees were busy") { Color = Styles.Outline };
        var outlined = new Text(Styles.Heading, "Collect");
        panel.Add(new SceneObject("DarkInk", Box.TopStrip(20, 160, 20)).With(dark));
        panel.Add(new SceneObject("OutlinedInk", Box.BottomStrip(20, 160, 20)).With(outlined));
        game.Scene.Root.Add(panel);
        game.Step(1);

        string[] faults = [.. Faults(game.Scene)];

        Assert.Contains(faults, fault => fault.Contains("DarkInk", StringComparison.Ordinal));
        Assert.DoesNotContain(faults, fault => fault.Contains("OutlinedInk", StringComparison.Ordinal));
    }

    /// <summary>
    /// Draws the screen twice, the second time with each text in a colour of its own that nothing else has, which tells where its
    /// letters are. Their colour as drawn is set against the pixels drawn just around them: the outline, where the text has one,
    /// or else the ground. A text whose letters come out in another colour than its own is dimmed or fading, and is not read.
    /// </summary>
    private static IEnumerable<string> Faults(Scene scene)
    {
        var texts = scene.All<Text>().Where(text => text.IsActive && text.Enabled && !string.IsNullOrWhiteSpace(text.Value)).ToArray();
        var inks = texts.Select(text => text.Color).ToArray();
        using var drawn = Draw(scene);
        for (int i = 0; i < texts.Length; i++)
            texts[i].Color = Key(i);
        using var keyed = Draw(scene);
        for (int i = 0; i < texts.Length; i++)
            texts[i].Color = inks[i];

        for (int i = 0; i < texts.Length; i++)
        {
            var text = texts[i];
            float outline = text.Style.Outline == null ? 0 : Math.Min(text.FontSize * 0.11f, 9);
            if (Measure(drawn, keyed, Key(i), text.Object.ScreenRect, Math.Max(4, (int)MathF.Ceiling(outline))) is not var (ink, behind))
                continue;
            if (Distance(ink, inks[i]) > 0.12f)
                continue;

            float needed = text.Style.Weight == FontWeight.Black && text.FontSize >= LargeBold ? 3 : 4.5f;
            float ratio = Ratio(ink, behind);
            if (ratio < needed)
                yield return $"\"{text.Value}\" in {text.Object} is {ratio:0.0}:1 against what lies behind it, below {needed}:1";
        }
    }

    /// <summary>The median colour of a text's letters, and of the ring of pixels from 2 to <paramref name="reach"/> around them.</summary>
    private static (Color Ink, Color Behind)? Measure(SKBitmap drawn, SKBitmap keyed, Color key, Rect rect, int reach)
    {
        int left = Math.Max(0, (int)rect.Min.X - reach - 2), right = Math.Min(drawn.Width, (int)MathF.Ceiling(rect.Max.X) + reach + 2);
        int top = Math.Max(0, drawn.Height - (int)MathF.Ceiling(rect.Max.Y) - reach - 2);
        int bottom = Math.Min(drawn.Height, drawn.Height - (int)rect.Min.Y + reach + 2);
        int width = right - left, height = bottom - top;
        if (width <= 0 || height <= 0)
            return null;

        var letters = new bool[width * height];
        var keyColour = Pixel(key);
        int count = 0;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var pixel = keyed.GetPixel(left + x, top + y);
                if (Near(pixel, keyColour) && pixel != drawn.GetPixel(left + x, top + y))
                {
                    letters[y * width + x] = true;
                    count++;
                }
            }
        }

        // Fewer than a letter's worth of pixels: hidden, or cut off by the edge of a list.
        if (count < 40)
            return null;

        var near = Grow(letters, width, height, 1);
        var around = Grow(letters, width, height, reach);
        var ink = new List<SKColor>(count);
        var behind = new List<SKColor>();
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int at = y * width + x;
                if (letters[at])
                    ink.Add(drawn.GetPixel(left + x, top + y));
                else if (around[at] && !near[at])
                    behind.Add(drawn.GetPixel(left + x, top + y));
            }
        }

        return behind.Count == 0 ? null : (Median(ink), Median(behind));
    }

    /// <summary>Every pixel within <paramref name="by"/> pixels, across or along, of a marked one.</summary>
    private static bool[] Grow(bool[] marked, int width, int height, int by)
    {
        var across = Along(marked, lines: height, length: width, (line, i) => line * width + i, by);
        return Along(across, lines: width, length: height, (line, i) => i * width + line, by);
    }

    /// <summary>Every pixel within <paramref name="by"/> pixels of a marked one on the same line.</summary>
    private static bool[] Along(bool[] marked, int lines, int length, Func<int, int, int> at, int by)
    {
        var grown = new bool[marked.Length];
        for (int line = 0; line < lines; line++)
        {
            int last = int.MinValue / 2;
            for (int i = 0; i < length; i++)
            {
                if (marked[at(line, i)])
                    last = i;
                grown[at(line, i)] = i - last <= by;
            }

            last = int.MaxValue / 2;
            for (int i = length - 1; i >= 0; i--)
            {
                if (marked[at(line, i)])
                    last = i;
                grown[at(line, i)] |= last - i <= by;
            }
        }

        return grown;
    }

    private static SKBitmap Draw(Scene scene)
    {
        int width = (int)scene.ScreenSize.X, height = (int)scene.ScreenSize.Y;
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Opaque));
        using (var surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes))
        using (var renderer = new Renderer())
            renderer.Draw(scene, surface, width, height);
        return bitmap;
    }

    /// <summary>A colour of its own for the text at <paramref name="index"/>, one of a thousand apart by more than the tolerance.</summary>
    private static Color Key(int index) => new(1, (index % 32 * 8 + 3) / 255f, (251 - index / 32 % 32 * 8) / 255f);

    private static SKColor Pixel(Color color) =>
        new((byte)MathF.Round(color.R * 255), (byte)MathF.Round(color.G * 255), (byte)MathF.Round(color.B * 255));

    private static bool Near(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) <= 2 && Math.Abs(a.Green - b.Green) <= 2 && Math.Abs(a.Blue - b.Blue) <= 2;

    private static Color Median(List<SKColor> pixels)
    {
        var sorted = pixels.OrderBy(pixel => Luminance(new Color(pixel.Red / 255f, pixel.Green / 255f, pixel.Blue / 255f))).ToList();
        var middle = sorted[sorted.Count / 2];
        return new Color(middle.Red / 255f, middle.Green / 255f, middle.Blue / 255f);
    }

    private static float Distance(Color a, Color b) => MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B)));

    private static float Ratio(Color a, Color b)
    {
        float first = Luminance(a), second = Luminance(b);
        return (MathF.Max(first, second) + 0.05f) / (MathF.Min(first, second) + 0.05f);
    }

    /// <summary>The relative luminance of a colour in sRGB.</summary>
    private static float Luminance(Color color)
    {
        static float Linear(float channel) =>
            channel <= 0.03928f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(color.R) + 0.7152f * Linear(color.G) + 0.0722f * Linear(color.B);
    }
}
