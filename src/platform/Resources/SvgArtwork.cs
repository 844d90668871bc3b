using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Pellowdrift.Platform;

/// <summary>
/// An SVG file, parsed when first needed. Its root element may carry <c>data-slice="left top right bottom"</c> for a nine-slice
/// picture and <c>data-sheet="columns rows"</c> for a sheet.
/// </summary>
internal sealed class SvgArtwork(string file) : Artwork
{
    private readonly Lazy<Header> header = new(() => ReadHeader(file));
    private readonly Lazy<SKPicture> picture = new(() => Parse(file));

    public override SKSize Size => header.Value.Size;
    public override Padding? Slice => header.Value.Slice;
    public override (int Columns, int Rows) Grid => header.Value.Grid;

    public override void Prepare() => _ = (header.Value, picture.Value);

    public override void Draw(SKCanvas canvas) => canvas.DrawPicture(picture.Value);

    private static Header ReadHeader(string file)
    {
        using var reader = XmlReader.Create(file);
        reader.MoveToContent();
        float[]? Numbers(string attribute) =>
            reader.GetAttribute(attribute)?.Split(' ').Select(n => float.Parse(n, CultureInfo.InvariantCulture)).ToArray();

        return new Header(
            Numbers("viewBox") is [_, _, var width, var height] ? new SKSize(width, height) : throw Unreadable(file),
            Numbers("data-slice") is [var l, var t, var r, var b] ? new Padding((int)l, (int)t, (int)r, (int)b) : null,
            Numbers("data-sheet") is [var columns, var rows] ? ((int)columns, (int)rows) : (1, 1));
    }

    private static SKPicture Parse(string file)
    {
        // Recorded anew, so that the parsed document, which is far larger than the drawing, can go.
        using var svg = new SKSvg();
        var parsed = svg.Load(file) ?? throw Unreadable(file);
        using var recorder = new SKPictureRecorder();
        parsed.Playback(recorder.BeginRecording(parsed.CullRect));
        return recorder.EndRecording();
    }

    private static InvalidDataException Unreadable(string file) => new($"The picture \"{Path.GetFileName(file)}\" cannot be read.");

    private sealed record Header(SKSize Size, Padding? Slice, (int Columns, int Rows) Grid);
}
