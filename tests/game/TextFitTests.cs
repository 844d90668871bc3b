/*
 * Puts dialogue messages, notices, quest descriptions and the texts of runes and modules one after
 * another into the boxes they share, and checks in each language that they fit. Each test starts a
 * game that takes its language from the machine's system language. Some texts are judged by the
 * label's own Overflows, others by the layout check of the whole scene.
 */
namespace Pellowdrift.Tests;

/// <summary>The texts that take turns in one box, of which a screen of the gallery shows only one.</summary>
public sealed class TextFitTests
{
    public static TheoryData<string> Languages => [.. Localization.LanguagesStingShortList];

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryMessageFitsTheDialogue(string language)
    {
        using var game = Start(language, SaveGame.Early);
        var texts = game.GC.Texts;

        // No placeholder is filled with more than a flower's name and its effect.
        object[] fillers = [texts[Txt.FlowerExperienceName252], texts[Txt.FlowerSpeedEffect254]];
        var messages = Enum.GetValues<Txt>().Select(text => texts.Format(text, fillers))
            .Concat(Enum.GetValues<Phrase>().Select(phrase => texts.Format(phrase, fillers)));

        Assert.All(messages, message =>
        {
            game.GC.DW.CreateDialogueWindow(message, texts[Txt.Ok7], null);
            game.Step(2);
            // Makes sure that the box holds this message before its fit is judged; otherwise the
            // text of the message before could pass in its place.
            Assert.Equal(message, game.Dialogue);
            Assert.False(game.GC.DW.DialogueWindowText.Overflows);
        });
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryNoticeFits(string language)
    {
        using var game = Start(language, SaveGame.Early);

        var texts = game.GC.Texts;
        string[] notices =
        [
            .. new[] { Phrase.ShareCopied, Phrase.ShareFailed, Phrase.LinkNotSet, Phrase.LinkRefused, Phrase.LinkNotOpened }.Select(phrase => texts[phrase]),
            texts.Format(Phrase.ScreenshotSaved, "~/.local/share/Pellowdrift"),
        ];

        Assert.All(notices, notice =>
        {
            game.GC.Notices.Show(notice);
            AssertFits(game, "NoticeText", notice);
        });
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryKindOfQuestFitsItsCardWithTheLongestGoal(string language)
    {
        using var game = Start(language, SaveGame.Late.WithQuest(0, QuestKind.HoneySpent, 888_888_888, 888_000_000));
        game.Open("UIQuests");
        // The card is checked once as the game fills it; after that the label's text is replaced
        // directly, which spares a new game for each description.
        Assert.Empty(LayoutCheck.Faults(game.Scene));

        var label = game["0WindowQuestsQuestInfoLabel"].Get<Text>();
        string[] bees = [.. Enumerable.Range(0, BeeNames.Boss + 1).Select(kind => game.GC.Texts.BeesName(kind))];
        // A quest to merge a target bee is paired with each bee's name, and the other kinds with
        // one formatted number, since either fills the same placeholder.
        var descriptions = Enumerable.Range(0, QuestRules.QuestsCountConst).Select(kind => (QuestKind)kind).SelectMany(
            kind => kind == QuestKind.TargetBeeMerge ? bees : [game.GC.Numbers.CalculateNumbers(888_888)],
            (kind, goal) => string.Format(QuestRules.QuestsInfo(kind).In(game.GC.Texts), goal));

        Assert.All(descriptions, description =>
        {
            label.Value = description;
            Assert.False(label.Overflows);
        });
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryRuneAndModuleFitsItsCard(string language)
    {
        using var game = Start(language, SaveGame.Late.With(SaveKeys.Runes, "1;1;1;1;1;1;").With(SaveKeys.Chips, "1;1;1;1;1;1;1;1;"));

        game.Open("LowButtonAltar");
        for (int rune = 0; rune < Altar.CountOfRunes; rune++)
        {
            game.Click($"Rune{rune + 1}");
            // Rune texts lie two apart, the module texts below one apart: rune 3 is clicked as
            // Rune4, and its text is 6 places after RuneIncomeInfo25.
            AssertFits(game, "AltarRuneInfo", game.GC.Texts[Txt.RuneIncomeInfo25 + 2 * rune]);
        }

        game.Open("AltarClose");
        game.SwapPlanet();
        game.Open("LowButtonChips");
        for (int module = 0; module < Modules.CountOfChips; module++)
        {
            game.Click($"Module{module + 1}");
            AssertFits(game, "MarsAltarRuneInfo", game.GC.Texts[Txt.ModuleSpawnCooldownInfo167 + module]);
        }
    }

    private static GameDriver Start(string language, SaveGame save) => GameDriver.Start(save, new Machine { SystemLanguage = language });

    private static void AssertFits(GameDriver game, string label, string expected)
    {
        // The text is compared first, because a layout without faults proves nothing if the label
        // still shows something else.
        Assert.Equal(expected, game.TextOf(label));
        Assert.Empty(LayoutCheck.Faults(game.Scene));
    }
}
