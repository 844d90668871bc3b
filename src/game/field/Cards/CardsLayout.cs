/*
 * Builds the booster cards and the collection that shows them. Card lays a grid of cells under a
 * bee picture, a frame and a label, and gives the pictures no sprite yet. Collection turns each
 * booster's index into a Slot, a Card with a count pill on its corner, and puts a Quality entry
 * for each level in the strip below.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class CardsLayout
{
    public const float CellSide = 62;

    private const float CardSide = 220;
    /// <summary>
    /// Side of the whole cell grid. The offsets of 1 in CellPosition centre that grid when there
    /// are three cells to a side: cell 0 is then at (-62, 62), cell 4 in the middle and cell 8 at
    /// (62, -62).
    /// </summary>
    private const float ArtSide = BeeBoost.cellPower * CellSide;
    /// <summary>
    /// Slot takes the remainder by this for the column and the quotient for the row: index 5 is
    /// column 1, row 1, so its card starts 240 from the left and 250 from the top.
    /// </summary>
    private const int Columns = 4;

    public static string Art(int level) => $"Boosters/cardss_back_0{level}";

    /// <param name="number">0 for a locked card, otherwise its level + 1.</param>
    public static string Frame(int number) => $"Boosters/scraps_frame_00{number}";

    /// <summary>From the middle of a card to the middle of one of its cells.</summary>
    public static Vector2 CellPosition(int cell) => new Vector2(cell % BeeBoost.cellPower - 1, 1 - cell / BeeBoost.cellPower) * CellSide;

    /// <summary>All the cards at once, above the key to their levels.</summary>
    public static SceneObject Collection() =>
        Group(
            "",
            Box.Fill,
            Group("WindowBoosters", Box.Fill).Containing(Enumerable.Range(0, BeeBoosts.Count).Select(Slot)),
            Picture(Box.Bottom(0, 4, 924, 116), Theme.Earth.Card).Containing(Enumerable.Range(0, BeeBoost.MaxLevel + 1).Select(Quality)));

    /// <summary>A card for a <see cref="CardView"/> to fill in.</summary>
    public static SceneObject Card(string name, Box box) =>
        Group(
            name,
            box,
            Group("BoosterDetailsFrame", Box.Sized(ArtSide, ArtSide))
                .With(new Image { Opaque = true })
                .Containing(Enumerable.Range(0, BeeBoost.cellLength).Select(cell => Cell("BoosterFrame", CellPosition(cell)))),
            Picture("BoosterBee", Box.Center(0, 4, 140, 140), null),
            Picture("BoostersFrame", Box.Sized(CardSide, CardSide), null),
            Picture(
                "BoosterLabel",
                Box.Center(0, -102, 150, 44),
                Theme.Earth.Pill,
                Label("BoosterLabelText", Box.Inset(10, 0, 10, 2), Styles.Heading with { Size = 30, Color = Styles.Honey })));

    public static SceneObject Cell(string name, Vector2 position) =>
        Group(name, Box.Center(position.X, position.Y, CellSide, CellSide)).With(new Image { Opaque = true });

    // Even distances keep the cells on whole pixels at half size too.
    private static SceneObject Slot(int index) =>
        Card("BoosterBack", Box.TopLeft(6 + index % Columns * 234, 4 + index / Columns * 246, CardSide, CardSide)).Containing(
            Pill("", Box.TopRight(-4, -4, 82, 42), Theme.Earth, "BoosterCount", 28));

    /// <summary>
    /// Level 2 sits in the middle and neighbours are 174 apart, so level 0 is centred at -350. The
    /// level in front of the text names keeps them distinct. The wording is found by adding the
    /// level to the first text's id, so those texts must stay consecutive and in level order.
    /// </summary>
    private static SceneObject Quality(int level) =>
        Group(
            "",
            Box.Center((level - 2) * 174 - 2, 2, 180, 96),
            Picture(Box.TopLeft(18, 6, 44, 44), Art(level), Picture(Box.Inset(-4), Frame(level + 1))),
            Label($"{level}WindowBoostersInfoCardCountText", Box.TopRight(4, 4, 102, 48), Styles.Name.Sized(32).Left()),
            Label(
                $"{level}WindowBoostersInfoCardQualityText",
                Box.BottomStrip(0, 38, 4),
                Styles.Body with { Size = 30, Weight = FontWeight.Condensed, Wrap = false },
                Txt.CardCommon228 + level));
}
