/*
 * Builds the window where the player picks one of four languages: a prompt, a picture and four
 * buttons. Languages.InitChooseLngWindow hooks up the presses by button name and decides whether
 * the window shows.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class LanguageLayout
{
    /// <summary>
    /// Says the same in all four languages, because it must be readable before one is chosen.
    /// </summary>
    private const string Prompt = "Wählen Sie Ihre Sprache\nChoose language\nSeleccione su idioma\nВыберите язык";

    public static SceneObject Build() =>
        Window(
            GameWindows.Language.Root,
            Theme.Earth,
            WindowOf(1060, 820),
            Picture("LanguageFrame", Box.TopStrip(70, 290, 56), Theme.Earth.Card, Label("Text", Box.Inset(30), Styles.Name, Prompt)),
            Picture(Box.Top(0, -80, 160, 160), "UI/language"),
            Choice(0, "RU", "Русский"),
            Choice(1, "EN", "English"),
            Choice(2, "DE", "Deutsch"),
            Choice(3, "ES", "Español"));

    /// <summary>
    /// Languages forms the same button name from its upper-cased code, so "RU" must pair with "ru".
    /// </summary>
    private static SceneObject Choice(int row, string code, string name) =>
        Button("LanguageFrame" + code, Box.TopStrip(396 + row * 150, 130, 110), Yellow)
            .Containing(Label("Text", Box.Inset(20, 0, 20, 10), Styles.Heading.Sized(54), name));
}

public static partial class GameWindows
{
    public static GameWindow Language { get; } = GameWindow.Unbidden("WindowChooseLanguage", LanguageLayout.Build, ["ButtonBeesList", "WindowBookSettingsBtn", "LanguageButton"], ["LanguageFrameEN"]);
}
