/*
 * Drives a game through a fixed list of buttons, clicking one after another and letting each take
 * effect before the next is aimed at. The caller can follow along through a callback that gets
 * each point, and so click a second game in the same places. Pacing is separate: KeepPace, called
 * after a frame, sleeps for the rest of it and not at all once the frame has overrun.
 */
namespace Pellowdrift.Tools.Bench;

/// <summary>A walk through a late game that opens every window and fades to every location.</summary>
internal static class Tour
{
    private const float SecondsToLook = 0.6f;

    /// <summary>
    /// Order matters, as a button is looked up only when its turn comes. LowButtonDonate is closed
    /// by DonateBackButton before SwapWorldImage, but by DonateMarsBackButton after it.
    /// </summary>
    private static readonly string[][] Visits =
    [
        ["LowButtonShop", "ShopBackButton"],
        ["LowButtonUpgrade", "UpgradeBackButton"],
        ["LowButtonDonate", "DonateBackButton"],
        ["LowButtonAltar", "AltarClose"],
        ["LowButtonCustom", "WindowCustomClose"],
        ["RewardMainOpen", "WindowChestsFrameInset", "WindowBoostersClose"],
        ["UIQuests", "WQClose"],
        ["UIFriends", "FriendsClose"],
        ["RatingImg", "WindowRatingClose"],
        ["SuperSalesButton", "QueensGoodsClose"],
        ["ButtonBeesList", "WindowBookBeekipediaBtnObj", "ButtonBeesListClose"],
        ["ButtonBeesList", "WindowBookSettingsBtn", "SettingsBackButton"],
        ["Swap2", "Swap3", "Swap4", "SwapWorldImage"],
        ["LowButtonShopMars", "ShopMarsContent/0/HoneyMars", "WindowUpgradeClose", "ShopMarsBackButton"],
        ["LowButtonUpgradeMars", "UpgradeMarsBackButton"],
        ["LowButtonDonate", "DonateMarsBackButton"],
        ["LowButtonChips", "MarsAltarClose"],
        ["Swap2", "Swap3", "Swap4"],
    ];

    public static SaveGame Save => SaveGame.Late;

    /// <param name="onClick">Hears of every click, by its point on the screen.</param>
    public static void Walk(GameDriver game, Action<Vector2>? onClick = null)
    {
        game.Wait(SecondsToLook);
        foreach (string button in Visits.SelectMany(visit => visit))
        {
            // While SwapperBackLow shows, it is clicked ahead of the swap button, as a full click
            // with its own waits.
            if (button.StartsWith("Swap", StringComparison.Ordinal) && game.Shows("SwapperBackLow"))
                Click("SwapperBackLow");
            Click(button);
        }

        void Click(string button)
        {
            var point = game.Aim(game[button]);
            onClick?.Invoke(point);
            game.Press(point);
            game.Release();
            // A fade between locations must end first, or the next button would be aimed at in the
            // middle of it.
            game.WaitUntil(() => !game.GC.Locations.Switching);
            game.Wait(SecondsToLook);
        }
    }

    /// <summary>Sleeps for what is left of a frame that has taken so long.</summary>
    public static void KeepPace(GameDriver game, TimeSpan spent) =>
        Thread.Sleep(Math.Max(0, (int)Math.Round(game.FrameSeconds * 1000 - spent.TotalMilliseconds)));
}
