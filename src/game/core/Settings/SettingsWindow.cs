/*
 * Gives the settings buttons their actions. StartUp calls SettingCache once while it wires the
 * scene; from then on ShowAvailableButtons runs whenever the list of rows is enabled, so the two
 * optional buttons are right each time the window opens.
 */
namespace Pellowdrift.Game;

/// <summary>The buttons of the settings. The two sound switches are <see cref="GameAudio"/>'s.</summary>
public sealed class SettingsWindow(GameController game) : Feature(game)
{
    public SceneObject WindowSettings => Obj(GameWindows.Settings.Root);

    private SceneObject SettingsButton => Obj("LanguageButton");
    private SceneObject SettingsBack => Obj("SettingsBackButton");

    public void SettingCache()
    {
        OnPress("RateGameButton", GC.RG.OpenLinkRate);
        OnPress("MoreGamesButton", GC.RG.OpenLinkGames);
        OnPress("LoadSaves", GC.Cloud.OpenLoadWindow);
        OnPress("ShareGameFrame", () => GC.SG.ShareApp(1, Texts[Txt.ShareMessage108]));
        OnPress("ShareGameScrnFrame", ShareScreenshot);
        Orvik.OnClickDownListener(SettingsButton, () => GC.Languages.WindowChooseLanguage.Active = true);
        Orvik.OnClickDownListener(SettingsBack, () => GC.Windows.CloseAnimated(WindowSettings));
        Orvik.OnEnableEvent(Obj("SettingsFrame"), ShowAvailableButtons);
    }

    /// <summary>
    /// Logging out needs a login, and loading needs a stored LoadedSave, whose mere presence
    /// counts. Hiding a button shortens the list, and the window's height follows.
    /// </summary>
    public void ShowAvailableButtons()
    {
        Obj("UnlinkGameButton").Active = Device.Online.Social.IsLoggedIn;
        Obj("LoadSaves").Active = SaL.H(SaveKeys.LoadedSave);
    }

    private void ShareScreenshot() => GC.SG.ShareApp(0, Texts[Txt.ShareScreenshotMessage109], () => GC.Windows.CloseShop(WindowSettings));
}
