/*
 * Builds the altar's window from the shared PerkLayout and adds two highlights for each niche. A
 * rune's id is its place in Niches, and the names made by Line and Halo are those that Altar looks
 * up to light the selected rune.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class AltarLayout
{
    /// <summary>
    /// Indexed by rune id, clockwise from the top, as y grows downwards; CacheAltar looks for a
    /// line for each of the six.
    /// </summary>
    private static readonly Vector2[] Niches = [new(450, 125), new(720, 255), new(720, 520), new(450, 635), new(180, 520), new(180, 255)];

    public static PerkNames Names { get; } = new("Altar", "Rune", "TextRune");

    /// <summary>The glow under the selected rune.</summary>
    public static string Line(int id) => $"RuneLine{id + 1}";

    /// <summary>The ring around the selected rune, which a locked one needs since its picture does not light up.</summary>
    public static string Halo(int id) => $"RuneHalo{id + 1}";

    public static SceneObject Build() =>
        new PerkLayout(Names, Theme.Earth, Txt.AltarTitle4, Phrase.ChooseRune, "cy_2", Green).Build(
            "AltarStones",
            "UI/altar",
            height: 760,
            Niches,
            slotSize: 190,
            Niches.SelectMany(Highlights));

    private static SceneObject[] Highlights(Vector2 niche, int id) =>
    [
        Picture(Halo(id), PerkLayout.Around(niche, 232, 232), "Effects/ring"),
        Picture(Line(id), PerkLayout.Around(niche + new Vector2(0, 106), 200, 28), "UI/rune_line").With(Motion.Pulse(1.12f, 1.2f)),
    ];
}

public static partial class GameWindows
{
    public static GameWindow Altar { get; } = GameWindow.Ordinary("WindowAltar", AltarLayout.Build, ["LowButtonAltar"], ["AltarClose"]);
}
