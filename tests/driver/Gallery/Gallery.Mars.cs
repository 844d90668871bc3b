namespace Pellowdrift.Driver;

public static partial class Gallery
{
    /// <summary>The windows that Earth and Mars share, as they look while Mars is on view.</summary>
    private static Screen[] SharedOnMars() =>
    [
        OnMars("book-mars", Catalogue.Book),
        OnMars("message-mars", Catalogue.Book, "WindowBookAchievsBtn") with { Window = Catalogue.Dialogue },
        OnMars("notice-mars", Catalogue.Settings, "ShareGameScrnFrame") with { Window = null },
        OnMars("language-mars", Catalogue.Language),
        OnMars("bundle-mars", Catalogue.Bundle),
        OnMars("chests-prize-mars", Catalogue.Chests, "ChestsButton0") with { Window = Catalogue.ChestOpening },
        new("offline-mars", () => SaveGame.Late, game =>
        {
            game.SwapPlanet();
            game.Minimise(TimeSpan.FromHours(3));
            game.Wait(0.9f);
        })
        {
            Window = Catalogue.Offline,
        },
        new("cloud-preview-mars", () => WithFetchedRecord().WithMars(), game =>
        {
            game.SwapPlanet();
            game.Open(Catalogue.CloudSave.Opening);
        })
        {
            Window = Catalogue.CloudSave,
        },
        new("level-up-mars", ShortOfALevel, game =>
        {
            game.SwapPlanet();
            game.Open([.. Catalogue.Quests.Opening, "0WindowQuestsButtonGet"]);
            game.WaitUntil(() => game.Shows(Catalogue.LevelUp.Root), seconds: 10);
            game.Wait(0.5f);
        })
        {
            Window = Catalogue.LevelUp,
        },
        new("rate-prompt-mars", () => SaveGame.Late, game =>
        {
            game.SwapPlanet();
            game.FrameSeconds = Scene.LongestFrame;
            game.WaitUntil(() => game.Shows(Catalogue.RatePrompt.Root), 730);
            game.Wait(1);
        })
        {
            Window = Catalogue.RatePrompt,
        },
        new("season-prizes-mars", () => SaveGame.Late.FromLastSeason(1200), game =>
        {
            game.SwapPlanet();
            game.Open(Catalogue.Leaderboard.Opening);
            game.Wait(1.4f);
        })
        {
            Window = Catalogue.Season,
        },
    ];

    /// <summary>With a quest done whose prize brings the next level.</summary>
    private static SaveGame ShortOfALevel() =>
        SaveGame.Late.With(SaveKeys.CurrentExpLong, LevelCurve.getExperienceAtLevel(120) - 50).WithQuest(0, QuestKind.Merges, 40, 40);
}
