namespace Pellowdrift.Game;

/// <summary>How to say something in whatever language is current.</summary>
public sealed class Wording(Func<Localization, string> say)
{
    public static implicit operator Wording(Txt text) => new(texts => texts[text]);

    public static implicit operator Wording(Phrase phrase) => new(texts => texts[phrase]);

    public string In(Localization texts) => say(texts);
}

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
