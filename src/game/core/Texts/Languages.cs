namespace Pellowdrift.Game;

/// <summary>Choosing the language, and rewriting everything on screen when it changes.</summary>
public sealed class Languages(GameController game) : Feature(game)
{
    public SceneObject WindowChooseLanguage => Obj(GameWindows.Language.Root);

    public void InitChooseLngWindow()
    {
        foreach (var (language, code) in Localization.LanguagesStingShortList.Index())
            OnPress("LanguageFrame" + code.ToUpperInvariant(), () => Choose(language));

        // A choice that has been lost is asked for again, as if it had never been made.
        if (SaL.H(SaveKeys.WindowChooseLanguage1) && SaL.H(SaveKeys.Language))
            return;

        int? preset = Device.SystemLanguage switch { "ru" or "uk" or "be" => 0, "en" => 1, "de" => 2, "es" => 3, _ => null };
        Texts.Language = preset ?? Texts.Language;
        WindowChooseLanguage.Active = preset == null;
    }

    public void ChangeLanguage(int lng)
    {
        Texts.Language = lng;
        SaL.I(SaveKeys.Language, lng);
        Scene.Share(Texts);
        foreach (var label in Scene.All<LocalizedText>())
            label.Apply(Texts);
        foreach (var feature in GC.Features)
            feature.OnLanguageChanged();
    }

    private void Choose(int language)
    {
        ChangeLanguage(language);
        SaL.B(SaveKeys.WindowChooseLanguage1, true);
        WindowChooseLanguage.Active = false;
    }
}
