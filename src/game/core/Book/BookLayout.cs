/*
 * Builds the book window, a two-by-two grid of tiles with a title and a close button, and
 * registers it as GameWindows.Book. Book.InitBook attaches the presses by the names used here.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class BookLayout
{
    public static SceneObject Build() =>
        Window(
            GameWindows.Book.Root,
            Theme.Earth,
            WindowOf(900, 920),
            Grid("", Box.Inset(56, 100, 56, 56), 2, 2, 3, 3).Containing(
                Entry("WindowBookBeekipediaBtnObj", "UI/bee_list", "WindowBookBeekipediaTxt", Txt.BookBeekipedia207),
                Entry("WindowBookSettingsBtn", "UI/settings", "WindowBookSettingsTxt", Txt.BookSettings206),
                Entry("WindowBookAchievsBtn", "UI/achievements", "WindowBookAchievsTxt", Txt.BookAchievements205),
                Entry("WindowBookStatisticsBtn", "UI/statistics", "WindowBookStatisticsTxt", Txt.BookStatistics204)),
            Title(Theme.Earth, "", Phrase.BookTitle),
            CloseButton("WindowBookCloseBtn"));

    /// <summary>
    /// The name goes on the button itself, since that is what the press is registered on; the icon
    /// and caption are its children.
    /// </summary>
    private static SceneObject Entry(string name, string icon, string labelName, Txt text) =>
        Button(name, Box.Point, Theme.Earth.Tile).Containing(
            Picture(Box.Top(0, 34, 210, 210), icon),
            Label(labelName, Box.BottomStrip(34, 76, 24), Styles.Name, text));
}

public static partial class GameWindows
{
    /// <summary>
    /// Build is handed over as a method, not called, because it reads Book.Root and Book is not set
    /// until this initializer ends.
    /// </summary>
    public static GameWindow Book { get; } = GameWindow.Ordinary("WindowBook", BookLayout.Build, ["ButtonBeesList"], ["WindowBookCloseBtn"]);
}
