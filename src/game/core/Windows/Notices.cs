namespace Pellowdrift.Game;

/// <summary>What the machine has to say to the player: a line that fades by itself, or a dialogue where progress is at stake.</summary>
public sealed class Notices(GameController game) : Feature(game)
{
    public static SceneObject Layout() =>
        Ui.Picture("Notice", Box.Bottom(0, 340, 940, 170), "UI/notice")
            .Containing(Ui.Label("NoticeText", Box.Inset(40, 18, 40, 18), Styles.BodyOnDark))
            .With(new FadeoutEffect(timeBeforeEffect: 3, fadeSpeed: 3), Motion.PopIn(0.2f))
            .Hidden();

    public void Init()
    {
        GC.SG.Shared += intent => Show(intent.Stream == null ? Phrase.ShareCopied : Phrase.ScreenshotSaved);
        GC.SG.Failed += () => Show(Phrase.ShareFailed);
        GC.RG.LinkUnavailable += trouble => Show(trouble switch
        {
            LinkTrouble.NotSet => Phrase.LinkNotSet,
            LinkTrouble.Refused => Phrase.LinkRefused,
            _ => Phrase.LinkNotOpened,
        });
        Device.Preferences.CommitFailed += () => StartTask(TellInTurn(Phrase.SaveFailed));
        Device.Preferences.StoreReplaced += () => StartTask(TellInTurn(Phrase.SaveRewritten));
    }

    public void Show(Phrase phrase)
    {
        Label("NoticeText").Value = Texts[phrase];
        Obj("Notice").Active = false;
        Obj("Notice").Active = true;
    }

    public void TellOfRecovery()
    {
        if (Device.Preferences.Store.Recovery is not StoreRecovery.None and var recovery)
        {
            StartTask(TellInTurn(recovery switch
            {
                StoreRecovery.Salvaged => Phrase.SaveSalvaged,
                StoreRecovery.RestoredFromCopy => Phrase.SaveRestoredFromCopy,
                StoreRecovery.CopyDamagedToo => Phrase.SaveAndCopyLost,
                _ => Phrase.SaveLost,
            }));
        }
    }

    /// <summary>The player has not asked for this message, so it does not push aside one that is being read.</summary>
    private IEnumerable<Wait> TellInTurn(Phrase message)
    {
        while (!GC.DW.DialogueWindowCanOpen())
            yield return Wait.NextFrame;
        Tell(Texts[message]);
    }
}
