/*
 * Builds the settings window: Build stacks option rows and action buttons in a list and puts that
 * list into a window that is fitted to its height. Nothing is wired here. SettingsWindow finds the
 * objects by the names given to them, so a name changed here has to change there too.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class SettingsLayout
{
    /// <summary>
    /// Shared by the first size and the fitted one, so that only the height ever changes.
    /// </summary>
    private const float Width = 920;

    public static SceneObject Build()
    {
        // Kept in a variable because the fitting function below reads its height later: a list
        // 1000 high gives a window of 1150.
        var rows = List(
            "SettingsFrame",
            Option("UI/sound", "SoundLabel", Txt.Sound82, Checkbox("SoundChbx")),
            Option("UI/music", "MusicLabel", Txt.Music83, Checkbox("MusicChbx")),
            Option("UI/language", "LanguageInfo", Txt.LanguageLabel85,
                TextButton("LanguageButton", Box.Right(20, 0, 320, 104), Yellow, "LanguageButtonTxt", Txt.LanguageButton84)),
            Action("RateGameButton", Yellow, "UI/rate", "RateGameText", Txt.RateGame102),
            Action("MoreGamesButton", Yellow, "UI/games", "MoreGamesText", Txt.MoreGames103),
            Action("ShareGameFrame", Blue, "UI/share", "ShareGameTxt", Txt.ShareButton110),
            Action("ShareGameScrnFrame", Blue, "UI/camera", "ShareGameScrnTxt", Txt.ShareScreenshotButton111),
            Action("LoadSaves", Green, "UI/cloud", "LoadSaveText", Txt.CloudLoadButton268),
            Action("UnlinkGameButton", Red, "UI/unlink", "UnlinkGameText", Txt.LogOut242));

        // The last two buttons come and go, and the window's height with them.
        return Window(
            GameWindows.Settings.Root,
            Theme.Earth,
            WindowOf(1160, Width),
            Group("", Box.Inset(52, 96, 52, 0), rows),
            Title(Theme.Earth, "Nameofwindow_settings", Txt.SettingsTitle81),
            CloseButton("SettingsBackButton")).Fitted(() => WindowOf(rows.Size.Y + 150, Width));
    }

    /// <summary>
    /// The label stops 350 short of the right edge to leave room for the control; the widest, the
    /// language button, takes 20 + 320 = 340.
    /// </summary>
    private static SceneObject Option(string icon, string labelName, Txt text, SceneObject control) =>
        Picture(
            Box.TopStrip(0, 144),
            Theme.Earth.Card,
            Picture(Box.Left(24, 0, 100, 100), icon),
            Label(labelName, Box.Inset(146, 10, 350, 10), Styles.Name.Sized(48).Left(), text),
            control);

    private static SceneObject Checkbox(string name)
    {
        // The same object is both drawn inside the box and handed to Toggle, so the switch acts on
        // the tick that is seen.
        var tick = Picture(Box.Inset(4), "UI/tick");
        return Picture(name, Box.Right(26, 0, 104, 104), "UI/checkbox", tick).With(new Toggle(tick));
    }

    private static SceneObject Action(string name, string skin, string icon, string labelName, Txt text) =>
        Button(name, Box.TopStrip(0, 124), skin, Picture(Box.Left(28, 5, 88, 88), icon), Caption(labelName, text, 46, left: 120));
}

public static partial class GameWindows
{
    /// <summary>
    /// Build is passed and not called, since it reads Settings.Root, which is there only after this
    /// initialiser has finished.
    /// </summary>
    public static GameWindow Settings { get; } = GameWindow.Ordinary("WindowSettings", SettingsLayout.Build, ["ButtonBeesList", "WindowBookSettingsBtn"], ["SettingsBackButton"]);
}
