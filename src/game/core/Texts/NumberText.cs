namespace Pellowdrift.Game;

/// <summary>The short form of large numbers.</summary>
public sealed class NumberText(Localization texts, IFormatProvider culture)
{
    /// <summary>With decimals: "12", "0.50", "1.5 M".</summary>
    public string CalculateNumbers(float number) =>
        number >= 1000 ? Abbreviate(number, "0.0 ") : number.ToString(float.IsInteger(number) ? "0" : "0.00", culture);

    /// <summary>Without decimals, and with a blank after the digits even below a thousand: "150 ", "2 K".</summary>
    /// <param name="flag">Only chooses this form.</param>
    public string CalculateNumbers(float number, int flag) => number >= 1000 ? Abbreviate(number, "0 ") : number.ToString("0 ", culture);

    public void UpSet(Text target, float count, string text = "") => target.Value = CalculateNumbers(count) + text;

    private string Abbreviate(float number, string format)
    {
        var (unit, word) = number switch
        {
            < 1e6f => (1e3f, Txt.Thousands86),
            < 1e9f => (1e6f, Txt.Millions87),
            _ => (1e9f, Txt.Billions88),
        };
        return (number / unit).ToString(format, culture) + texts[word];
    }
}
