/*
 * Write splits cells into pages, builds each page as a grid in the live scene, renders the whole
 * scene to a PNG and removes the page again.
 */
using SkiaSharp;

namespace Pellowdrift.Tools;

/// <summary>Pages of captioned cells, each laid over a game's own screen and drawn by its renderer.</summary>
internal sealed class ContactSheets(Scene scene, string folder)
{
    private const float CaptionHeight = 30;

    private static readonly TextStyle CaptionStyle = new(FontWeight.Medium, 20, Color.Black) { Wrap = false };
    private static readonly Color Ground = Color.Rgb(0xB5CF9A);

    public int Count { get; private set; }

    /// <param name="cells">Each with what fills it, given an empty cell that is already in the scene.</param>
    public void Write(string name, int columns, int rows, IEnumerable<(string Caption, Action<SceneObject> Fill)> cells, bool grey = false)
    {
        // A list, as the number of pages decides the file names: 45 cells at 4 by 5 give name-1 to
        // name-3, while 20 give just name. No cells give no file.
        var pages = cells.Chunk(columns * rows).ToList();
        foreach (var (number, content) in pages.Index())
        {
            var page = scene.Root.Add(Ui.Grid("", Box.Fill, columns, rows).With(new Fill(Ground)));
            foreach (var (caption, fill) in content)
            {
                var cell = Ui.Group("", Box.Inset(4, 4, 4, CaptionHeight));
                page.Add(Ui.Group("", Box.Point, cell, Ui.Label("", Box.BottomStrip(0, CaptionHeight, 4), CaptionStyle, caption)));
                fill(cell);
            }

            // Laid out only now that the cells are all in place, and before the screenshot.
            page.Get<DynamicGrid>().SetGrid();
            byte[] png = Renderer.Screenshot(scene);
            string file = pages.Count == 1 ? $"{name}.png" : $"{name}-{number + 1}.png";
            File.WriteAllBytes(Path.Combine(folder, file), grey ? InGrey(png) : png);
            // Left in place, the page would still be in the scene for the next screenshot.
            page.Destroy();
            Count++;
        }
    }

    private static byte[] InGrey(byte[] png)
    {
        using var coloured = SKBitmap.Decode(png);
        using var grey = coloured.Copy(SKColorType.Gray8);
        using var encoded = grey.Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }
}
