using SkiaSharp;

namespace Pellowdrift.Platform;

/// <summary>Something that can be drawn at any size.</summary>
internal abstract class Artwork
{
    public abstract SKSize Size { get; }

    /// <summary>The border widths of a nine-slice picture.</summary>
    public virtual Padding? Slice => null;

    /// <summary>The columns and rows of a sheet.</summary>
    public virtual (int Columns, int Rows) Grid => (1, 1);

    public virtual void Prepare()
    {
    }

    public abstract void Draw(SKCanvas canvas);
}
