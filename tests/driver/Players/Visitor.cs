namespace Pellowdrift.Driver;

/// <summary>Looks into every window of both planets, in long frames.</summary>
public sealed class Visitor(GameDriver game) : Player(game)
{
    private static readonly string[][] OnEarth =
    [
        ["LowButtonShop"], ["LowButtonUpgrade"], ["LowButtonDonate"], ["LowButtonAltar", "Rune1"], ["LowButtonCustom"], ["UIQuests"],
        ["RewardMainOpen", "WindowChestsFrameInset"], ["RatingImg"], ["UIFriends"], ["SuperSalesButton"],
        ["ButtonBeesList", "WindowBookBeekipediaBtnObj"], ["ButtonBeesList", "WindowBookSettingsBtn", "LoadSaves"],
    ];

    private static readonly string[][] OnMars = [["LowButtonShopMars"], ["LowButtonUpgradeMars"], ["LowButtonDonate"], ["LowButtonChips"]];

    public void LookAround()
    {
        Game.FrameSeconds = Scene.LongestFrame;
        Game.WaitUntil(() => GC.Loading.StartLoadingEnded);
        Game.Step(2);
        foreach (string[] buttons in (string[][])[.. OnEarth, ["SwapWorldImage"], .. OnMars])
        {
            ReturnToField();

            // A button whose feature is locked is not there.
            foreach (string button in buttons.Where(Game.Shows))
                TryTap(Game[button]);
        }

        ReturnToField();
    }
}
