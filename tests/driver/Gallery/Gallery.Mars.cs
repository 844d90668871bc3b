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
}
