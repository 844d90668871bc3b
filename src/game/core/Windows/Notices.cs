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
        GC.SG.Shared += intent =>
            Show(intent.Stream == null ? Texts[Phrase.ShareCopied] : Texts.Format(Phrase.ScreenshotSaved, FolderOf(intent.Stream)));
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

    public void Show(Phrase phrase) => Show(Texts[phrase]);

    public void Show(string text)
    {
        Label("NoticeText").Value = text;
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

    /// <summary>The folder of a file, as a file manager's address bar shows it: from the home folder on, where it lies in it.</summary>
    public static string FolderOf(string fileLink)
    {
        string folder = Path.GetDirectoryName(new Uri(fileLink).LocalPath) ?? "";
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile).TrimEnd(Path.DirectorySeparatorChar);
        bool inHome = !OperatingSystem.IsWindows() && home.Length > 0
            && (folder == home || folder.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal));
        return inHome ? "~" + folder[home.Length..] : folder;
    }

    /// <summary>The player has not asked for this message, so it does not push aside one that is being read.</summary>
    private IEnumerable<Wait> TellInTurn(Phrase message)
    {
        while (!GC.DW.DialogueWindowCanOpen())
            yield return Wait.NextFrame;
        Tell(Texts[message]);
    }
}
