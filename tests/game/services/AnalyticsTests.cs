/*
 * Compares the events seen by the test machine with the journal that the game writes to
 * analytics.jsonl in its data folder, and checks that loading progress is not mistaken for making
 * it.
 */
using System.Text.Json.Nodes;

namespace Pellowdrift.Tests;

public class AnalyticsTests
{
    [Fact]
    public void PlayIsReportedToBothReportersTheSocialNetworkFirst()
    {
        using var game = GameDriver.Start();
        game.PlayTutorial();
        game.GC.Experience.SetExp(120);
        game.Wait(1);

        Assert.Contains("unlocked_unit id=1", game.Machine.Events);
        Assert.Contains($"training_status_changed value={(int)TutorialStep.Done}", game.Machine.Events);
        Assert.Contains("level_achived lvl=1", game.Machine.Events);

        string file = Path.Combine(game.Machine.DataFolder, "analytics.jsonl");
        var journal = File.ReadLines(file).Select(line => JsonNode.Parse(line)!).ToList();
        Assert.Equal("app_activated", (string?)journal[0]["event"]);
        // The journal opens with app_activated, which is left out of the count; after it each
        // event takes two lines, so 10 events would make 21 lines.
        Assert.Equal(game.Machine.Events.Count * 2, journal.Count - 1);
        Assert.All(journal.Skip(1).Chunk(2), pair =>
        {
            Assert.Equal("social", (string?)pair[0]["reporter"]);
            Assert.NotEqual("social", (string?)pair[1]["reporter"]);
            // Event name and parameters are compared as one text, so both reporters must have
            // received the same data.
            Assert.Equal($"{pair[0]["event"]}{pair[0]["parameters"]}", $"{pair[1]["event"]}{pair[1]["parameters"]}");
        });
    }

    [Fact]
    public void LoadingASaveIsNotReportedAsPlay()
    {
        using var game = GameDriver.Start(SaveGame.Late);
        game.Restart();
        // The late save already holds progress, and neither loading it nor restarting may announce
        // that again.
        Assert.Empty(game.Machine.Events);
    }
}
