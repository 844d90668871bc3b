/*
 * Checks the texts of each listed language against the English ones, against each other and
 * against the font. The theories take a language code from Languages and load its texts through
 * TextsOf, which boots a new machine for each call, so no state passes between tests.
 */
using System.Text.RegularExpressions;

namespace Pellowdrift.Tests;

public sealed partial class LanguageFileTests
{
    public static TheoryData<string> Languages => [.. Localization.LanguagesStingShortList];

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryNamedTextIsThereWithThePlaceholdersAndTagsOfTheEnglishOne(string language)
    {
        var (english, translated) = (TextsOf("en"), TextsOf(language));

        Assert.All(english.Keys, name => Assert.Equal(MarkupOf(english[name]), MarkupOf(translated[name])));
    }

    /// <summary>A text that tells the player to press a button or open a window quotes its label, as that label reads.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void WhatATextQuotesIsALabelOfTheGameInTheSameLanguage(string language)
    {
        var (english, translated) = (TextsOf("en"), TextsOf(language));
        // The set holds whole texts, so a quotation passes only if it equals a complete text of
        // the language, not a part of one.
        var labels = translated.Values.ToHashSet();

        Assert.All(translated, text =>
        {
            // Group 0 is the whole match with its marks; of the three groups after it, only that
            // of the matching alternative succeeds, so «Shop» gives Shop.
            string[] quoted = [.. Quoted().Matches(text.Value).Select(match => match.Groups.Values.Skip(1).First(group => group.Success).Value)];
            // An equal count catches a quotation that was dropped, or one in marks that the
            // pattern does not know.
            Assert.Equal(Quoted().Count(english[text.Key]), quoted.Length);
            Assert.All(quoted, name => Assert.True(labels.Contains(name), $"{text.Key} quotes \"{name}\", which no label reads."));
        });
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheFontHasEveryCharacter(string language)
    {
        // Numbers and durations bring a few characters of their own.
        string used = string.Concat(TextsOf(language).Values) + "∞…×−\u00A0";

        // A line break is left out because it needs no glyph.
        Assert.All(used.Distinct().Except("\n"), character => Assert.True(Text.CanDraw(character), $"U+{(int)character:X4} is missing."));
        Assert.False(Text.CanDraw('蜂'));
    }

    /// <summary>Fails, naming it, on a text that is missing.</summary>
    private static Dictionary<Enum, string> TextsOf(string language)
    {
        using var machine = new Machine();
        var texts = new Localization(machine.Boot()) { Language = Localization.LanguagesStingShortList.ToList().IndexOf(language) };
        texts.FillLanguageDictionary(storeLink: "");
        // The keys are boxed as Enum, whose equality includes the type, so a Txt and a Phrase of
        // the same number stay apart.
        return Enum.GetValues<Txt>().Select(text => ((Enum)text, texts[text]))
            .Concat(Enum.GetValues<Phrase>().Select(phrase => ((Enum)phrase, texts[phrase])))
            .ToDictionary();
    }

    private static string MarkupOf(string text)
    {
        Assert.NotEmpty(text);
        // Sorting lets a translation reorder its markup but not lose or repeat any: "{0} <b>x</b>"
        // gives "</b> <b> {0}".
        return string.Join(' ', Markup().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal));
    }

    [GeneratedRegex("«([^»]+)»|“([^”]+)”|„([^“]+)“")]
    private static partial Regex Quoted();

    [GeneratedRegex(@"\{[^{}]*\}|[{}]|<[^<>]*>")]
    private static partial Regex Markup();
}
