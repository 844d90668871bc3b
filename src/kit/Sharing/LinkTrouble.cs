namespace Pellowdrift.Kit;

/// <summary>Why a link that was asked for did not open.</summary>
public enum LinkTrouble
{
    /// <summary>The settings name none.</summary>
    NotSet,

    /// <summary>It is not an http or https link.</summary>
    Refused,

    /// <summary>The machine would not open it.</summary>
    NotOpened,
}
