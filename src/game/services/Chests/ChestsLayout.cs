/*
 * Builds the window with two full-size frames, one for chests and one for booster cards, of which
 * ChestRoom shows one at a time. The chest frame has a row for each entry of ChestTable.Ranks,
 * with prices, prize counts and prize lists drawn from that table. Objects that ChestRoom looks up
 * later carry the rank at the end of their name or within it, so names here and there must agree.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

/// <summary>The window that chests and booster cards share. Each has a frame of its own, with a tab that leads to the other.</summary>
internal static class ChestsLayout
{
    /// <summary>
    /// Rows repeat every 442 + 12 = 454 units, so rank 2 starts at 908 and ends at 1350.
    /// </summary>
    private const float RowHeight = 442;
    private const float RowSpacing = 12;
    private const int PrizeColumns = 3;

    /// <summary>
    /// Indexed by rank, as is Grounds; a new rank in ChestTable needs an entry in both, or Row runs
    /// past their end.
    /// </summary>
    private static readonly string[] NameLabels = ["CommonChestText", "ChestTopText1", "ChestTopText2"];
    /// <summary>
    /// Numbers for PrizeLook.FrameOf: rank 0 takes 1 and so "Boosters/item_back_01".
    /// </summary>
    private static readonly int[] Grounds = [1, 2, 0];

    private static Box LeftTab => Box.Top(-234, 90, 456, 100);
    private static Box RightTab => Box.Top(234, 90, 456, 100);
    private static Box Page => Box.Inset(44, 204, 44, 48);
    /// <summary>
    /// Shared by a chest's picture and its prize list, so that one can replace the other in place.
    /// </summary>
    private static Box Showcase => Box.Left(22, 2, 394, 394);

    /// <summary>
    /// The booster frame starts hidden, so the window first shows the chests. Each frame holds both
    /// tabs, in the same places, so the tabs seem to stand still when the frames are swapped.
    /// </summary>
    public static SceneObject Build() =>
        Window(
            GameWindows.Chests.Root,
            Theme.Earth,
            TallWindow,
            Group(
                "WindowChestsFrame",
                Box.Fill,
                Group("", Page).Containing(ChestTable.Ranks.Select(Row)),
                ChestsTab("", current: true),
                CardsTab("WindowChestsFrameInset", current: false),
                Title(Theme.Earth, "WindowChestHeaderText", Txt.ChestsTitle222),
                CloseButton("WindowChestsClose")),
            Group(
                "WindowBoostersFrame",
                Box.Fill,
                Group("", Page, CardsLayout.Collection()),
                ChestsTab("WindowBoostersFrameInset", current: false),
                CardsTab("", current: true),
                Title(Theme.Earth, "WindowBoostersTop", Txt.CardsTitle227),
                CloseButton("WindowBoostersClose")).Hidden());

    /// <summary>The chest that flies to the window's button.</summary>
    public static SceneObject Arrival() => Picture("ChestsAnim", Box.Sized(200, 200), PrizeLook.ClosedChest(0)).Hidden();

    private static SceneObject ChestsTab(string name, bool current) =>
        Tab(name, LeftTab, current, "Chest_0", "InsetTxt0", Txt.ChestsTitle222);

    private static SceneObject CardsTab(string name, bool current) =>
        Tab(name, RightTab, current, "Chest/piece_00", "InsetTxt1", Txt.CardsTab223);

    /// <summary>
    /// The current tab is a plain picture and takes no press; callers leave its name empty because
    /// nothing looks it up. The other is a button, whose name ChestRoom binds to ShowTab.
    /// </summary>
    private static SceneObject Tab(string name, Box box, bool current, string icon, string labelName, Txt text)
    {
        var tab = current ? Picture(name, box, "UI/tray") : Button(name, box, Theme.Earth.Tile);
        return tab.Containing(
            Picture(Box.Left(60, 3, 72, 72), icon),
            Label(labelName, Box.Inset(130, 6, 50, 12), (current ? Styles.Heading : Styles.Name).Sized(48), text));
    }

    /// <summary>
    /// The place follows from the rank alone. The chest's name is worked out from the texts handed
    /// to the Wording, in capitals and with each space turned into a line break, so a name of two
    /// words takes two lines.
    /// </summary>
    private static SceneObject Row(ChestTable table, int rank) =>
        Picture(
            Box.TopStrip(rank * (RowHeight + RowSpacing), RowHeight, 4),
            Theme.Earth.Card,
            Picture($"ChestPicture{rank}", Showcase, PrizeLook.FrameOf(Grounds[rank]))
                .Containing(Picture(Box.Center(0, 26, 360, 360), PrizeLook.ClosedChest(rank))),
            PrizeList(table, rank),
            Label(
                NameLabels[rank],
                Box.TopLeft(444, 26, 356, 140),
                Styles.Name.Sized(54).Left(),
                new Wording(texts => texts[PrizeLook.ChestName(rank)].ToUpperInvariant().Replace(' ', '\n'))),
            IconButton($"ChestInfoButton{rank}", Box.TopRight(22, 26, 92, 96), Blue, "UI/info", 20),
            Picture(
                Box.TopRight(26, 182, 456, 88),
                Theme.Earth.Well,
                Label("", Box.Inset(28, 0, 140, 0), Styles.Name.Sized(42).Left(), Phrase.ChestPrizes),
                Label($"ChestCount{rank}", Box.Right(20, 0, 110, 80), Styles.Heading.Sized(58), $"x{table.PrizesPerOpening}")),
            TakeButton($"ChestsButton{rank}", table.IsForVideo));

    /// <summary>
    /// The "Owned" picture fills the whole button and covers the price while the player has such a
    /// chest. The suffixes added to the name are the ones that ChestRoom.RefreshChestUI looks up.
    /// </summary>
    private static SceneObject TakeButton(string name, bool forVideo) =>
        Button(
            name,
            Box.BottomRight(26, 26, 456, 128),
            forVideo ? Blue : Yellow,
            Picture(name + "ChestButtonImg", Box.Left(forVideo ? 50 : 110, 5, 72, 72), forVideo ? "UI/play" : Theme.Earth.HardIcon),
            Caption(name + "ChestButtonText", size: 54, left: 90),
            Picture(name + "Owned", Box.Fill, Green, Caption(name + "ChestButtonOpen", size: 54)));

    private static SceneObject PrizeList(ChestTable table, int rank)
    {
        // Division rounded up, so that a last row that is not full still counts: 6 prizes give 8 /
        // 3 = 2 rows, 8 prizes give 10 / 3 = 3.
        int rows = (table.Prizes.Count + PrizeColumns - 1) / PrizeColumns;
        return Picture($"ChestInfo{rank}", Showcase, Theme.Earth.Well)
            .Containing(Grid("", Box.Inset(14), PrizeColumns, rows).Containing(table.Prizes.Select(Inset)))
            .With(Motion.PopIn(0.18f))
            .Hidden();
    }

    /// <summary>
    /// Shows a range only where the bounds differ: amber from 1 to 3 reads "1-3", honey from 5 to 5
    /// reads "5%".
    /// </summary>
    private static SceneObject Inset(Prize prize)
    {
        string amount = prize.fromCount == prize.toCount ? $"{prize.fromCount}" : $"{prize.fromCount}-{prize.toCount}";
        // No bee is given, so a bee prize shows the picture of kind 0 here, whatever kind an
        // opening would grant.
        var look = PrizeLook.Of(prize.id);
        // The brackets serve a amount that follows a name; here it stands alone, so "({0})"
        // becomes "{0}". Kinds without a format show the bare amount, such as "1".
        string format = look.ChestCountItemsString == "" ? "{0}" : look.ChestCountItemsString.Trim('(', ')');
        return Group(
            "Inset",
            Box.Point,
            Picture("Image", Box.Center(0, 20, 80, 80), look.ChestItemsSpr),
            Label("Text", Box.Center(0, -38, 120, 44), Styles.Heading.Sized(34), string.Format(format, amount)));
    }
}

public static partial class GameWindows
{
    /// <summary>
    /// The button names are the same ones that ChestRoom.ChestsInit binds to opening and closing.
    /// </summary>
    public static GameWindow Chests { get; } = GameWindow.Ordinary("WindowChestBoosts", ChestsLayout.Build, ["RewardMainOpen"], ["WindowChestsClose", "WindowBoostersClose"]);
}
