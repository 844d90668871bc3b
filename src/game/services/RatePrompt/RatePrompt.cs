namespace Pellowdrift.Game;

/// <summary>
/// Asks for a rating, once a run until the player has agreed. It lies over whatever is open and has a flag of its own, so a
/// window or a step of the tutorial beneath it carries on afterwards.
/// </summary>
public sealed class RatePrompt(GameController game) : Feature(game)
{
    private SceneObject Window => Obj(GameWindows.RatePrompt.Root);

    public void AskForReview()
    {
        OnPress("RateGameClose", Close);
        OnPress("RatePromptButton", Rate);
        Window.Active = true;
        GC.Flags.SetState(State.RateGame);
    }

    private void Close()
    {
        GC.Flags.SetState(State.NotRateGame);
        GC.Windows.PopOut(Window);
    }

    private void Rate()
    {
        Close();
        SaL.B(SaveKeys.AskReview, true);
        GC.RG.OpenLinkRate();
        StartTask(Thank());
    }

    private IEnumerable<Wait> Thank()
    {
        yield return Wait.Seconds(1);

        // A new dialogue would answer the open one in the player's place.
        while (!GC.DW.DialogueWindowCanOpen())
            yield return Wait.NextFrame;
        Tell(Txt.RateThanks220, () => { });
    }
}
