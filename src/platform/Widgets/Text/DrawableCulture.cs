using System.Globalization;

namespace Pellowdrift.Platform;

/// <summary>
/// A culture's way of writing numbers, in signs that the game's font can draw. The digits are always the Latin ones, so a sign that
/// the font lacks, such as the Arabic decimal separator, gives way to the Latin sign of the same meaning; invisible marks of
/// direction are left out.
/// </summary>
public static class DrawableCulture
{
    public static CultureInfo Of(CultureInfo culture)
    {
        var numbers = culture.NumberFormat;
        if (culture.IsReadOnly && Symbols(numbers).All(IsDrawable))
            return culture;

        var drawable = (CultureInfo)culture.Clone();
        var signs = drawable.NumberFormat;
        (signs.NumberDecimalSeparator, signs.NumberGroupSeparator) = Separators(signs.NumberDecimalSeparator, signs.NumberGroupSeparator);
        (signs.PercentDecimalSeparator, signs.PercentGroupSeparator) = Separators(signs.PercentDecimalSeparator, signs.PercentGroupSeparator);
        (signs.CurrencyDecimalSeparator, signs.CurrencyGroupSeparator) = Separators(signs.CurrencyDecimalSeparator, signs.CurrencyGroupSeparator);
        signs.CurrencySymbol = Drawable(signs.CurrencySymbol, "¤");
        signs.NegativeSign = Drawable(signs.NegativeSign, "-");
        signs.PositiveSign = Drawable(signs.PositiveSign, "+");
        signs.PercentSymbol = Drawable(signs.PercentSymbol, "%");
        signs.PerMilleSymbol = Drawable(signs.PerMilleSymbol, "‰");
        signs.NaNSymbol = Drawable(signs.NaNSymbol, "NaN");
        signs.PositiveInfinitySymbol = Drawable(signs.PositiveInfinitySymbol, "∞");
        signs.NegativeInfinitySymbol = Drawable(signs.NegativeInfinitySymbol, "-∞");
        return CultureInfo.ReadOnly(drawable);
    }

    private static IEnumerable<string> Symbols(NumberFormatInfo numbers) =>
    [
        numbers.NumberDecimalSeparator, numbers.NumberGroupSeparator, numbers.PercentDecimalSeparator, numbers.PercentGroupSeparator,
        numbers.CurrencyDecimalSeparator, numbers.CurrencyGroupSeparator, numbers.CurrencySymbol, numbers.NegativeSign,
        numbers.PositiveSign, numbers.PercentSymbol, numbers.PerMilleSymbol, numbers.NaNSymbol, numbers.PositiveInfinitySymbol,
        numbers.NegativeInfinitySymbol,
    ];

    private static bool IsDrawable(string text) => text.All(Text.CanDraw);

    /// <summary>Without its marks of direction, if the rest can be drawn, or else the fallback.</summary>
    private static string Drawable(string text, string fallback)
    {
        string visible = string.Concat(text.Where(character => char.GetUnicodeCategory(character) != UnicodeCategory.Format));
        return visible != "" && IsDrawable(visible) ? visible : fallback;
    }

    /// <summary>A blank stays a blank; any other group separator must differ from the decimal one, or a number would read as another.</summary>
    private static (string Decimal, string Group) Separators(string decimalSeparator, string group)
    {
        string drawnDecimal = Drawable(decimalSeparator, ".");
        string fallback = group.Any(char.IsWhiteSpace) ? "\u00A0" : drawnDecimal == "," ? "." : ",";
        string drawnGroup = Drawable(group, fallback);
        return (drawnDecimal, drawnGroup == drawnDecimal ? fallback : drawnGroup);
    }
}
