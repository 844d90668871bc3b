using System.Globalization;

namespace Pellowdrift.Game;

/// <summary>How a list is stored: one text, each value followed by ";". Whatever follows the last ";" is no value.</summary>
public static class SaveList
{
    public static string Write<T>(IEnumerable<T> values)
        where T : IFormattable => string.Concat(values.Select(value => value.ToString(null, CultureInfo.InvariantCulture) + ";"));

    /// <summary>The values in order, with NaN for each that is not a number.</summary>
    public static double[] Read(string text) => Array.ConvertAll(
        text.Split(';')[..^1],
        value => double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double number) ? number : double.NaN);

    public static int[] ReadWhole(string text) => Array.ConvertAll(Read(text), int.CreateSaturating);

    public static void SetList<T>(this Orvik.SavesLoadSystem saves, string key, IEnumerable<T> values)
        where T : IFormattable => saves.S(key, Write(values));

    /// <summary>Empty when the key is missing.</summary>
    public static int[] GetList(this Orvik.SavesLoadSystem saves, string key) => ReadWhole(saves.S(key));
}
