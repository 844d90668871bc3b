/*
 * Splits tagged text into the words, blanks, breaks and sprites that TextLayout measures and
 * wraps. Parse walks the matches in order; a colour tag adds no piece but sets the colour of the
 * words after it.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Pellowdrift.Platform;

internal static partial class RichText
{
    public static List<TextPiece> Parse(string text)
    {
        var pieces = new List<TextPiece>();
        Color? color = null;
        // In "5 apples" the blank becomes a no-break space first, so both stay in one token that
        // cannot wrap.
        foreach (Match token in Tokens().Matches(BlankAfterNumber().Replace(text, "\u00A0")))
        {
            if (token.Groups["rgb"].Success)
                color = Color.Rgb(uint.Parse(token.Groups["rgb"].ValueSpan, NumberStyles.HexNumber, CultureInfo.InvariantCulture));
            else if (token.Value == "</color>")
                color = null;
            else if (token.Groups["sprite"].Success)
                pieces.Add(new TextPiece("", Sprite: int.Parse(token.Groups["sprite"].ValueSpan, CultureInfo.InvariantCulture)));
            else
                pieces.Add(new TextPiece(token.Value, color));
        }

        return pieces;
    }

    /// <summary>
    /// A "&lt;" that opens no known tag matches alone and is drawn; a carriage return matches
    /// nothing and drops out.
    /// </summary>
    [GeneratedRegex(
        @"<color=#(?<rgb>[0-9A-Fa-f]{6})(?:[0-9A-Fa-f]{2})?>|</color>"
        + @"|<sprite(?: index)?= ?(?<sprite>[0-9]{1,3})>|[ \n<]|[^ \n\r<]+")]
    private static partial Regex Tokens();

    /// <summary>No line ends between a number and what it counts.</summary>
    [GeneratedRegex(@"(?<=[0-9](?:</color>)?) (?=\p{L})")]
    private static partial Regex BlankAfterNumber();
}
