/*
 * Draws short strings into a box of 180 by 180 and judges the text by the pixels that come out.
 * Label puts a styled text into a scene object, and Draw hands that to Pixels, whose Ink bounds
 * what was drawn; tests compare the Ink of two strings or hold it to a range. Overflows is asked
 * of the text itself, and the test of numbers draws nothing but checks their characters with
 * Text.CanDraw.
 */
using System.Globalization;
using SkiaSharp;

namespace Pellowdrift.Tests;

public sealed class TextTests
{
    private static readonly TextStyle Style = new(FontWeight.Black, 40, Color.White);

    [Fact]
    public void ATextWrapsAtBlanksBeforeItShrinksAndSaysWhenItHasBecomeTooSmall()
    {
        // Equal Ink shows that the break takes the place of the blank, and the width of a single
        // HHHH shows that the letters kept their full size.
        var wrapped = Draw("HHHH HHHH", Style).Ink;
        Assert.Equal(Draw("HHHH\nHHHH", Style).Ink, wrapped);
        Assert.Equal(Draw("HHHH", Style).Ink.Size.X, wrapped.Size.X);

        // Without wrapping the line has to shrink until it fits the 180 of the box.
        Assert.InRange(Draw("HHHH HHHH", Style with { Wrap = false }).Ink.Size.X, 165, 180);
        Assert.False(Label("HHHH HHHH", Style).Get<Text>().Overflows);
        // Twelve letters without a blank offer no place to wrap, so only shrinking is left.
        Assert.True(Label("HHHHHHHHHHHH", Style).Get<Text>().Overflows);
    }

    /// <summary>
    /// Six words split three and three when centred, but five and one from the left, where the
    /// first line is filled first. In the last case the 8 moves down to its HHH.
    /// </summary>
    [Theory]
    [InlineData("II II II II II II", TextAlign.Center, "II II II\nII II II")]
    [InlineData("II II II II II II", TextAlign.Left, "II II II II II\nII")]
    [InlineData("HHH 8 HHH", TextAlign.Left, "HHH\n8 HHH")]
    public void CentredLinesAreEvenAndANumberStaysWithItsWord(string text, TextAlign align, string lines) =>
        Assert.Equal(Draw(lines, Style with { Align = align }).Ink, Draw(text, Style with { Align = align }).Ink);

    [Fact]
    public void TagsColourWordsAndPutPicturesInLineWithoutBeingShown()
    {
        var coloured = Draw("H<color=#FF0000FF>H</color>H", Style);
        var (red, white) = (coloured.Around(color => color == SKColors.Red), coloured.Around(color => color == SKColors.White));
        Assert.Equal(Draw("HHH", Style).Ink, coloured.Ink);
        // Red lies strictly inside the white on both sides, so the middle letter alone is
        // coloured.
        Assert.True(white.Min.X < red.Min.X && red.Max.X < white.Max.X);

        Assert.InRange(Draw("<sprite index=0>", Style).Ink.Size.Y, 30, 47);
        // An unknown picture leaves no ink at all, so its tag is not written out as text either.
        Assert.Equal(default, Draw("<sprite index=99>", Style).Ink);
    }

    [Fact]
    public void PlainTextReadsNoTagsAndIsCutToOneReadableLine()
    {
        string name = "<color=#FF0000>a\nvery long name</color>" + new string('W', 5000);
        var pixels = Draw(name, Style with { Plain = true });

        // White letters have as much red as green even at their smoothed edges; a pixel where the
        // two differ would mean that the colour tag was obeyed.
        Assert.Equal(0, pixels.Count(color => color.Red != color.Green));
        Assert.InRange(pixels.Ink.Size.X, 140, 180);
        Assert.InRange(pixels.Ink.Size.Y, 18, 34);
    }

    [Theory]
    [InlineData("\u202EAnn")]
    [InlineData("A\u200Enn\u200F")]
    [InlineData("\u2067Ann\u2069")]
    [InlineData("\u061CA\uFEFFnn")]
    [InlineData("A\u200B\u200Dn\u00ADn")]
    public void MarksOfDirectionAndOtherInvisibleCharactersInANameAreNotDrawn(string name) =>
        Assert.Equal(Draw("Ann", Style with { Plain = true }).Ink, Draw(name, Style with { Plain = true }).Ink);

    [Fact]
    public void NumbersAreWrittenInSignsThatTheFontHasInEveryCulture()
    {
        double[] numbers = [-1234567.25, 0.5, 12.75];
        Assert.All(CultureInfo.GetCultures(CultureTypes.AllCultures), culture =>
        {
            var drawable = DrawableCulture.Of(culture);
            foreach (double number in numbers)
            {
                foreach (string format in (string[])["0.00", "N2", "0 "])
                {
                    string written = number.ToString(format, drawable);
                    Assert.True(written.All(Text.CanDraw), $"{culture.Name}: {written}");
                    // Reading the text back proves that the replaced signs keep the value: 12.75
                    // in the format "0 " becomes 13, and its trailing blank is accepted by
                    // NumberStyles.Number.
                    Assert.Equal(Math.Round(number, format == "0 " ? 0 : 2, MidpointRounding.AwayFromZero), double.Parse(written, NumberStyles.Number, drawable));
                }

                // Percentages are only checked for their signs, as NumberStyles.Number does not
                // parse a percent sign.
                Assert.True(number.ToString("P1", drawable).All(Text.CanDraw), culture.Name);
            }
        });
    }

    [Fact]
    public void AlignmentKeepsToTheBoxAndAnOutlineSurroundsTheLetters()
    {
        var corner = Draw("H", Style with { Align = TextAlign.Right, FromTop = true }).Ink.Max;
        Assert.InRange(corner.X, 185, 190);
        Assert.InRange(corner.Y, 177, 190);

        var outlined = Draw("H", Style with { Outline = new Color(1, 0, 0) });
        // The difference counts the outline on both sides, so each is about 4 to 6 pixels wide.
        Assert.InRange(outlined.Ink.Size.X - outlined.Around(color => color == SKColors.White).Size.X, 8, 12);
    }

    private static SceneObject Label(string text, TextStyle style) => new SceneObject("", Box.Sized(180, 180)).With(new Text(style, text));

    private static Pixels Draw(string text, TextStyle style) => new(Label(text, style));
}
