/*
 * Checks the shipped SVG pictures: drawn as a silhouette, each must yield at least 100 pixels that
 * are not black, and its source may hold no text, no image element and no href beyond a "#"
 * reference.
 */
using SkiaSharp;

namespace Pellowdrift.Tests;

public sealed class PictureTests
{
    private static IEnumerable<string> Paths => Resources.Shipped.List(".svg");

    [Fact]
    public void EveryPictureParsesAndDrawsSomething()
    {
        Assert.NotEmpty(Paths);
        Assert.All(Paths, path => Assert.InRange(Shape(path).Count(color => color != SKColors.Black), 100, int.MaxValue));
    }

    [Fact]
    public void NoPictureReliesOnTheMachinesFontsOrOnAnotherFile() =>
        Assert.All(Paths, path => Assert.DoesNotMatch("<text|<image|href=\"[^#]", Resources.Shipped.Text(path, ".svg")));

    private static Pixels Shape(string path) => new(new SceneObject("", Box.Fill).With(new Image(path) { Silhouette = true }));
}
