/*
 * Builds the window that previews a fetched cloud record, with its level and four balances above a
 * cancel and a restore button. CloudSave.OpenLoadWindow fills the labels by name, sets both click
 * handlers and only then activates the window.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class CloudLayout
{
    /// <summary>
    /// The two buttons mirror each other around the centre: 400 wide at -215 and 215, they leave a
    /// gap of 30. They reach up to 56 + 130 = 186, so the card's bottom inset of 206 clears them by
    /// 20.
    /// </summary>
    public static SceneObject Preview() =>
        CoveringWindow(
            GameWindows.CloudSave.Root,
            Theme.Earth,
            WindowOf(1080, 960),
            Picture(
                Box.Inset(52, 96, 52, 206),
                Theme.Earth.Card,
                Label("WindowLoadSavesInfoText", Box.TopStrip(24, 250, 36), Styles.Body.Sized(46), Txt.CloudPreviewInfo270),
                Picture(Box.Top(-150, 280, 160, 160), "UI/cloud"),
                Label("WindowLoadSavesLevelText", Box.Top(160, 300, 400, 120), Styles.Heading.Sized(84).Left()),
                Grid("", Box.BottomStrip(36, 270, 36), 2, 2, 3, 8).Containing(
                    Balance("WindowLoadSavesHoney"),
                    Balance("WindowLoadSavesAmber"),
                    Balance("WindowLoadSavesScrap"),
                    Balance("WindowLoadSavesBitHoney"))),
            TextButton("WindowLoadSavesClose", Box.Bottom(-215, 56, 400, 130), Red, "WindowLoadSavesCloseText", Txt.CloudPreviewCancel271),
            TextButton("WindowLoadSavesUse", Box.Bottom(215, 56, 400, 130), Green, "WindowLoadSavesUseText", Txt.CloudPreviewRestore272),
            Title(Theme.Earth, "WindowLoadSavesLabelText", Txt.CloudPreviewTitle269));

    /// <summary>
    /// The label gets no text here; CloudSave.ShowBalance writes the currency icon and the
    /// shortened amount into it.
    /// </summary>
    private static SceneObject Balance(string name) =>
        Picture(Box.Point, Theme.Earth.Well, Label(name, Box.Inset(20, 0, 20, 0), Styles.Heading.Sized(54)));
}

public static partial class GameWindows
{
    /// <summary>
    /// Preview is passed uncalled, since it reads CloudSave.Root, which exists only after this
    /// property is set.
    /// </summary>
    public static GameWindow CloudSave { get; } = GameWindow.Unbidden("WindowLoadSaves", CloudLayout.Preview, ["ButtonBeesList", "WindowBookSettingsBtn", "LoadSaves"], ["WindowLoadSavesClose"]);
}
