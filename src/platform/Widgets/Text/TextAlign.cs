/*
 * Horizontal alignment of text; TextLayout evens out wrapped lines for Center.
 */
namespace Pellowdrift.Platform;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
