/*
 * Holds each language's numbered lines and named phrases, and looks them up for the one that
 * Language selects. FillLanguageDictionary must run before any lookup, since it fills both lists
 * in the order of LanguagesStingShortList, which Language indexes. A numbered text that is absent
 * or empty throws.
 */
namespace Pellowdrift.Game;

/// <summary>The texts of the four languages, and which of them is current.</summary>
public sealed class Localization(Device device)
{
    public const int CountOfLanguages = 4;

    private readonly List<string[]> localization = [];
    private readonly List<Dictionary<Phrase, string>> phrases = [];

    public static IReadOnlyList<string> LanguagesStingShortList { get; } = ["ru", "en", "de", "es"];

    /// <summary>An index into <see cref="LanguagesStingShortList"/>.</summary>
    public int Language { get; set; }

    public string this[Txt text]
    {
        get
        {
            string[] lines = localization[Language];
            // The cast turns a negative number into a huge one, so one comparison guards both
            // ends.
            return (uint)text < (uint)lines.Length && lines[(int)text] is { Length: > 0 } found ? found : throw Missing(text);
        }
    }

    public string this[Phrase phrase] => phrases[Language].GetValueOrDefault(phrase) ?? throw Missing(phrase);

    public string Format(Txt text, params ReadOnlySpan<object?> arguments) => string.Format(device.Culture, this[text], arguments);

    public string Format(Phrase phrase, params ReadOnlySpan<object?> arguments) => string.Format(device.Culture, this[phrase], arguments);

    /// <param name="storeLink">Ends the two texts that the player shares.</param>
    public void FillLanguageDictionary(string storeLink)
    {
        foreach (string language in LanguagesStingShortList)
        {
            string[] lines = Lines("Bees/" + language);
            lines[(int)Txt.ShareMessage108] += "\n" + storeLink;
            lines[(int)Txt.ShareScreenshotMessage109] += "\n" + storeLink;
            localization.Add(lines);

            // The limit of 2 keeps later equals signs in the text: "Restart=a=b" gives "Restart"
            // and "a=b".
            var pairs = Lines("Bees/phrases." + language).Where(line => line != "").Select(line => line.Split('=', 2));
            phrases.Add(pairs.ToDictionary(pair => Enum.Parse<Phrase>(pair[0]), pair => pair[1]));
        }
    }

    /// <summary>
    /// "##" becomes a line feed only after the split, so it doesn't shift the line numbers that Txt
    /// relies on.
    /// </summary>
    private string[] Lines(string path) => Array.ConvertAll(device.Resources.Text(path).Split('\n'), line => line.Replace("##", "\n"));

    private KeyNotFoundException Missing(Enum text) => new($"The text {text} is missing in \"{LanguagesStingShortList[Language]}\".");
}
