using System.Globalization;

namespace Pellowdrift.Kit;

/// <summary>How a moment is stored: UTC to the whole second, the same in every locale.</summary>
public static class MomentText
{
    private const string Format = "yyyy-MM-dd HH:mm:ss";
    private const DateTimeStyles Utc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;

    public static string Write(DateTime moment) => moment.ToString(Format, CultureInfo.InvariantCulture);

    public static DateTime Parse(string text) => DateTime.ParseExact(text, Format, CultureInfo.InvariantCulture, Utc);

    public static bool TryParse(string text, out DateTime moment) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, Utc, out moment);
}
