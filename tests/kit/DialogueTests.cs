/*
 * Checks the dialogue window inside a running game: what it blocks, which action an answer runs
 * and what happens when one dialogue replaces another. Ask and Tell open a question or a message
 * whose actions write to the shared list ran, so its order shows what ran and when. xUnit makes a
 * new instance for each case, so game and list start fresh.
 */
namespace Pellowdrift.Tests;

public sealed class DialogueTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start(SaveGame.Early);
    private readonly List<string> ran = [];

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("DialogueWindowButtonYes", "yes")]
    [InlineData("DialogueWindowButtonNo", "no")]
    [InlineData("DialogueWindowExit", "")]
    public void AQuestionShieldsTheGameAndRunsTheActionOfItsAnswer(string button, string action)
    {
        Ask("");
        // TryAim gives null when a pointer can't reach the object, here because the dialogue
        // covers it.
        Assert.Null(game.TryAim(game["LowButtonShop"]));
        Assert.All(game.Bees(), bee => Assert.Null(game.TryAim(bee.Object)));
        Assert.False(game.Shows("DialogueWindowButtonOk"));

        game.Open(button);

        Assert.Equal(action, string.Concat(ran));
        Assert.False(game.Shows("DialogueWindow"));
        Assert.Null(game.Dialogue);
    }

    [Fact]
    public void AReplacedQuestionCountsAsNoAndAReplacedMessageRunsItsActionOnce()
    {
        Ask("spend ");
        // Replacing a question runs its No action, whereas its Exit button runs nothing. The
        // message in turn is replaced two lines on, which runs "unlock" at once.
        Tell("help", () => ran.Add("unlock"));
        Assert.False(game.Shows("DialogueWindowExit"));
        Ask("quit ");

        game.Answer("Yes");
        game.Wait(0.5f);

        Assert.Equal(["spend no", "unlock", "quit yes"], ran);
    }

    [Fact]
    public void AnActionMayOpenTheNextDialogueOrFail()
    {
        game.ExpectFailure("broken");
        Tell("first", () => Tell("second", () => throw new InvalidOperationException("broken")));

        game.Answer();
        // The second dialogue opens from within the answer to the first, and must survive while
        // that one finishes closing.
        game.Wait(0.5f);
        Assert.Equal("second", game.Dialogue);
        game.Answer();

        Assert.Null(game.Dialogue);
        Assert.Single(game.Machine.Log.Failures);
    }

    private void Ask(string topic) =>
        game.GC.DW.CreateDialogueWindow(topic, "Yes", "No", () => ran.Add(topic + "yes"), () => ran.Add(topic + "no"));

    private void Tell(string message, Action then) => game.GC.DW.CreateDialogueWindow(message, "OK", then);
}
