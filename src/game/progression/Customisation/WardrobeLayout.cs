/*
 * Builds the scene objects of the wardrobe window: a stage with the model of a bee, a scrolling
 * grid of item cells, and the hint, price and buy button beneath. Pictures that depend on the
 * game's state start with no sprite, and WardrobeWindow finds them by name and fills them. The
 * names here and the strings there must therefore stay equal. Build goes from Stage to Model, and
 * from Row to Cell.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class WardrobeLayout
{
    public const string BounceClip = "Bounce";
    /// <summary>
    /// The escape is a Cyrillic letter that looks like a Latin c, so a name typed by hand would not
    /// match. Look the list up through this constant, as WardrobeWindow does.
    /// </summary>
    public const string ScrollName = "CustomS\u0441roll";

    private const int Columns = 5;
    private const float CellSide = 170;
    /// <summary>
    /// From centre to centre, which leaves a gap of 14 between cells of 170. With five columns the
    /// centres lie at -368, -184, 0, 184 and 368.
    /// </summary>
    private const float CellStep = 184;

    public static SceneObject Build() =>
        Window(
            GameWindows.Wardrobe.Root,
            Theme.Earth,
            TallWindow,
            Stage(),
            Scroll(
                ScrollName,
                new Box(Vector2.Zero, new(1, 0), new(44, 186), new(-24, 186 + 726)),
                "",
                List("CustomContent", Enumerable.Range(0, CustomItemsBaseData.AMOUNT_OF_CUSTOMS).Chunk(Columns).Select(Row))),
            Label("WindowCustomHint", Box.BottomStrip(54, 124, 90), Styles.Body.Sized(42), Phrase.WardrobeHint),
            Pill("WindowCustomPrice", Box.Bottom(-230, 74, 360, 84), Theme.Earth, "WindowCustomValueLabel"),
            TextButton("WindowCustomBuyButton", BuyButton(priced: false), Green, "WindowCustomBuyButtonText"),
            Title(Theme.Earth, "", Phrase.WardrobeTitle),
            CloseButton("WindowCustomClose"));

    /// <summary>In the middle, unless it shares its line with a price.</summary>
    public static Box BuyButton(bool priced) => Box.Bottom(priced ? 195 : 0, 50, 430, 124);

    private static SceneObject Stage() =>
        Picture(
            Box.Top(0, 88, 932, 580),
            "Custom/stage",
            Motion.Rays(Box.Center(0, 0, 560, 560), 24),
            Group("", Box.Center(0, -10, 0, 0), Group("", Box.Point, Model()).With(Motion.Bob(6, 2.2f))),
            Motion.Cheer("WindowCustomCheer", "Effects/star", 84, 400),
            IconButton("WindowCustomLeftClick", Box.Left(26, -10, 116, 124), Yellow, "UI/arrow_left", 22),
            IconButton("WindowCustomRightClick", Box.Right(26, -10, 116, 124), Yellow, "UI/arrow_right", 22),
            Pill("", Box.Bottom(0, -16, 520, 84), Theme.Earth, "WindowCustomBeeName"));

    /// <summary>
    /// Glasses and hat are siblings of the bee's picture, not its children, so its tilt and its
    /// later zoom are set on the bee alone. The bounce scales the whole group from 0.88 to 1, while
    /// the bobbing belongs to the group around it in Stage.
    /// </summary>
    private static SceneObject Model()
    {
        var bee = Picture("CustomBeeImage", Box.Fill, null);
        bee.Rotation = PreviewPlacements.Tilt;
        return Group(
            "WindowCustomModel",
            Box.Sized(PreviewPlacements.Side, PreviewPlacements.Side),
            bee,
            Picture("WindowCustomGlasses", Box.Point, null),
            Picture("WindowCustomHat", Box.Point, null))
            .With(new Animator(new AnimationClip(BounceClip).Animate("", Channel.Scale, (0, 0.88f), (0.25f, 1, Ease.OutBack))));
    }

    /// <summary>
    /// Takes up to five ids in rising order. A shorter last row fills from the left, because
    /// columns are counted from 0.
    /// </summary>
    private static SceneObject Row(int[] items) => Group("", Box.TopStrip(0, CellSide)).Containing(items.Select(Cell));

    // A hat's picture leaves room for the head beneath it.
    private static SceneObject Cell(int item, int column) =>
        Button(
            $"{item}",
            Box.Center((column - Columns / 2) * CellStep, 0, CellSide, CellSide),
            "Custom/item_0",
            Picture(
                "Img",
                CustomItemsBaseData.GetType(item) == CustomType.hat ? Box.Center(0, -18, 150, 150) : Box.Sized(136, 136),
                null),
            Picture("Close", Box.Fill, null));
}

public static partial class GameWindows
{
    public static GameWindow Wardrobe { get; } = GameWindow.Ordinary("WindowCustom", WardrobeLayout.Build, ["LowButtonCustom"], ["WindowCustomClose"]);
}
