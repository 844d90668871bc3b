namespace Pellowdrift.Driver;

/// <summary>Looks into every window that is opened from the field, on both planets, in long frames.</summary>
public sealed class Visitor(GameDriver game) : Player(game)
{
    /// <summary>What is looked at inside a window, beyond what it shows on opening.</summary>
    private static readonly Dictionary<GameWindow, string[]> Within = new()
    {
        [GameWindows.Altar] = ["Rune1"],
        [GameWindows.Chests] = ["WindowChestsFrameInset"],
    };

    public void LookAround()
    {
        Game.FrameSeconds = Scene.LongestFrame;
        Game.WaitUntil(() => GC.Loading.StartLoadingEnded);
        Game.Step(2);
        foreach (var window in Catalogue.All.Where(window => window.Opening is not []))
        {
            ReturnToField();

            // A button whose feature is locked is not there, and neither is a row of an empty list.
            foreach (string button in (string[])[.. window.Opening, .. Within.GetValueOrDefault(window, [])])
            {
                if (Game.TryFind(button) is { ActiveInHierarchy: true } shown)
                    TryTap(shown);
            }
        }

        ReturnToField();
    }
}
