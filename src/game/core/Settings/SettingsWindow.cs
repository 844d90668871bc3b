namespace Pellowdrift.Game;

public sealed class SettingsWindow(GameController game) : Feature(game)
{
    public SceneObject WindowSettings => Obj("WindowSettings");

    public void SettingCache()
    {
        OnPress("RateGameButton", GC.RG.OpenLinkRate);
        OnPress("MoreGamesButton", GC.RG.OpenLinkGames);
        OnPress("LoadSaves", GC.Cloud.OpenLoadWindow);
        OnPress("ShareGameFrame", () => GC.SG.ShareApp(1, Texts[Txt.ShareMessage108]));
        OnPress("ShareGameScrnFrame", () => GC.SG.ShareApp(0, Texts[Txt.ShareScreenshotMessage109], () => GC.Windows.CloseShop(WindowSettings)));
        OnPress("LanguageButton", () => GC.Languages.WindowChooseLanguage.Active = true);
        OnPress("SettingsBackButton", () => GC.Windows.CloseAnimated(WindowSettings));
        Orvik.OnEnableEvent(Obj("SettingsFrame"), ShowAvailableButtons);
    }

    public void ShowAvailableButtons()
    {
        Obj("UnlinkGameButton").Active = Device.Online.Social.IsLoggedIn;
        Obj("LoadSaves").Active = SaL.H(SaveKeys.LoadedSave);
    }
}
