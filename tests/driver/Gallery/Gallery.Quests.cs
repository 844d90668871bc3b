/*
 * Builds the screens of quests, of the return after time away and of the rating prompt. Questing
 * supplies a save with three quests at different stages, and BackAfterHours passes three hours
 * while the game is minimised.
 */
namespace Pellowdrift.Driver;

public static partial class Gallery
{
    private static Screen[] QuestsAndReturns() =>
    [
        Behind("quests", () => Questing(points: 3), GameWindows.Quests),
        OnMars("quests-mars", GameWindows.Quests),
        new("quests-prize", () => Questing(points: 6), game =>
        {
            game.Open(GameWindows.Quests.Opening);
            // Quest 1 is the finished one in Questing. Click adds no wait, unlike Open, so the
            // prize is caught exactly 0.55 seconds later.
            game.Click("1WindowQuestsButtonGet");
            game.Wait(0.55f);
        })
        {
            Window = GameWindows.Quests,
        },
        Behind("quests-mega-prize", () => Questing(points: 7), GameWindows.Quests, "WQGetMega"),
        new("quest-done", () => SaveGame.Early.WithQuest(0, QuestKind.BeeTaps, 30, 29), game =>
        {
            // The quest stands at 29 of 30 taps, so this one completes it.
            game.Click(game.Bees(4)[0].Object);
            game.Wait(0.6f);
        }),
        BackAfterHours("offline", () => SaveGame.Middle),
        BackAfterHours("offline-both", () => SaveGame.Late),
        new("rate-prompt", () => SaveGame.Early, game =>
        {
            game.FrameSeconds = Scene.LongestFrame;
            game.WaitUntil(() => game.Shows(GameWindows.RatePrompt.Root), 730);
            game.Wait(1);
        })
        {
            Window = GameWindows.RatePrompt,
        },
    ];

    /// <summary>
    /// WithQuest takes the goal before the progress: quest 0 is at 312,500 of 864,000, quest 1 is
    /// complete and quest 2 is at 1 of 5.
    /// </summary>
    private static SaveGame Questing(int points) => SaveGame.Middle
        .With(SaveKeys.MegaQuests, points)
        .WithQuest(0, QuestKind.HoneySpent, 864_000, 312_500)
        .WithQuest(1, QuestKind.Merges, 40, 40, QuestType.Advanced)
        .WithQuest(2, QuestKind.AmberSpent, 5, 1);

    private static Screen BackAfterHours(string name, Func<SaveGame> save) => new(name, save, game =>
    {
        game.Minimise(TimeSpan.FromHours(3));
        game.Wait(0.9f);
    })
    {
        Window = GameWindows.Offline,
    };
}
