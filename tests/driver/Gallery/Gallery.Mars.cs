/*
 * Repeats on Mars the windows that are also shown on Earth, so that both looks are covered. OnMars
 * serves where clicks alone open the window; the other entries need a special save, time away or a
 * long wait. Each of those swaps the planet first, because what follows must happen with Mars on
 * view.
 */
namespace Pellowdrift.Driver;

public static partial class Gallery
{
    /// <summary>The windows that Earth and Mars share, as they look while Mars is on view.</summary>
    private static Screen[] SharedOnMars() =>
    [
        OnMars("book-mars", GameWindows.Book),
        OnMars("message-mars", GameWindows.Book, "WindowBookAchievsBtn") with { Window = GameWindows.Dialogue },
        OnMars("notice-mars", GameWindows.Settings, "ShareGameScrnFrame") with { Window = null },
        OnMars("language-mars", GameWindows.Language),
        OnMars("bundle-mars", GameWindows.Bundle),
        OnMars("chests-prize-mars", GameWindows.Chests, "ChestsButton0") with { Window = GameWindows.ChestOpening },
        new("offline-mars", () => SaveGame.Late, game =>
        {
            game.SwapPlanet();
            game.Minimise(TimeSpan.FromHours(3));
            game.Wait(0.9f);
        })
        {
            Window = GameWindows.Offline,
        },
        new("cloud-preview-mars", () => WithFetchedRecord().WithMars(), game =>
        {
            // The fetched record sits in an early save, so WithMars has to open the way before
            // this flight can work.
            game.SwapPlanet();
            game.Open(GameWindows.CloudSave.Opening);
        })
        {
            Window = GameWindows.CloudSave,
        },
        new("level-up-mars", ShortOfALevel, game =>
        {
            game.SwapPlanet();
            // Quest 0 is saved at 40 of 40, so its prize can be taken at once. The experience is
            // 50 short of level 120, and the prize covers that.
            game.Open([.. GameWindows.Quests.Opening, "0WindowQuestsButtonGet"]);
            // The level-up does not come at a fixed moment after the click, so the window itself
            // is awaited, for 10 seconds at most, and then given half a second to settle.
            game.WaitUntil(() => game.Shows(GameWindows.LevelUp.Root), seconds: 10);
            game.Wait(0.5f);
        })
        {
            Window = GameWindows.LevelUp,
        },
        new("rate-prompt-mars", () => SaveGame.Late, game =>
        {
            game.SwapPlanet();
            // The prompt may take up to 730 seconds of play, and the longest frames get there in
            // the fewest steps.
            game.FrameSeconds = Scene.LongestFrame;
            game.WaitUntil(() => game.Shows(GameWindows.RatePrompt.Root), 730);
            game.Wait(1);
        })
        {
            Window = GameWindows.RatePrompt,
        },
        new("season-prizes-mars", () => SaveGame.Late.FromLastSeason(1200), game =>
        {
            game.SwapPlanet();
            // With a save from last season, the leaderboard's own button leads to the season
            // prizes, as the Window below states.
            game.Open(GameWindows.Leaderboard.Opening);
            game.Wait(1.4f);
        })
        {
            Window = GameWindows.Season,
        },
    ];

    /// <summary>With a quest done whose prize brings the next level.</summary>
    private static SaveGame ShortOfALevel() =>
        SaveGame.Late.With(SaveKeys.CurrentExpLong, LevelCurve.getExperienceAtLevel(120) - 50).WithQuest(0, QuestKind.Merges, 40, 40);
}
