namespace Pellowdrift.Game;

/// <summary>How to say something in whatever language is current.</summary>
public sealed class Wording(Func<Localization, string> say)
{
    public static implicit operator Wording(Txt text) => new(texts => texts[text]);

    public static implicit operator Wording(Phrase phrase) => new(texts => texts[phrase]);

    public string In(Localization texts) => say(texts);
}
