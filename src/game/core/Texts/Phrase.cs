namespace Pellowdrift.Game;

/// <summary>The texts without a number. The phrase files hold one line "Name=text" for each.</summary>
public enum Phrase
{
    AdLabel,
    AdPlaceholder,

    /// <summary>{0} is the number of seconds left.</summary>
    AdCountdown,

    AdRewardEarned,
    ShareCopied,
    ScreenshotSaved,
    ShareFailed,
    LinkNotSet,
    LinkRefused,
    LinkNotOpened,
    SaveSalvaged,
    SaveRestoredFromCopy,
    SaveLost,
    SaveAndCopyLost,
    SaveFailed,
    SaveRewritten,
    CloudSaveUnreadable,
    HiveFieldFull,
    ChestPrizes,
    ExtraLevels,
    Restart,
    Spawn,
    BookTitle,
    WardrobeTitle,
    WardrobeHint,
    Owned,
    MegaQuestHint,
    NoFriendsYet,
    InviteFriends,
    ChooseRune,
    ChooseModule,
}
