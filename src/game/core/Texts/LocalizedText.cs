namespace Pellowdrift.Game;

/// <summary>Keeps the text of its object in the current language.</summary>
public sealed class LocalizedText(Wording wording) : Component
{
    public void Apply(Localization texts) => Object.Get<Text>().Value = wording.In(texts);

    // For rows that are made after start-up; the rest are reached by the first change of language.
    protected override void OnCreate()
    {
        if (Scene.TryGetShared(out Localization? texts))
            Apply(texts);
    }
}
