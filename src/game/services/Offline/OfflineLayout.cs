/*
 * Builds the window that offers the earnings of the time away, and the cheers that play when they
 * are taken. It holds the parts for every case at once, and OfflineEarnings switches them: Box1
 * with Box2 for honey and scrap together, or Box3 for one of them; Button1 with Button2 when a
 * video is loaded, otherwise Button3. The alternatives share the same space, so only one set
 * should be active at a time.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class OfflineLayout
{
    /// <summary>
    /// Prefix of the part names. OfflineEarnings spells the full names out, such as
    /// WindowTimeRewardBox3txt, so a new root name has to be carried over there.
    /// </summary>
    private static string Name => GameWindows.Offline.Root;
    private const float BoxTop = 250;
    private const float BoxHeight = 480;

    /// <summary>
    /// Box3 is built without a picture, since whether it shows honey or scrap is known only when
    /// OfflineEarnings.ShowAmounts fills it.
    /// </summary>
    public static SceneObject Build() =>
        Window(
            Name,
            Theme.Earth,
            WindowOf(960, 980),
            Label(Name + "Info", Box.TopStrip(100, 134, 80), Styles.Name.Sized(46), Txt.OfflineInfo36),
            Amount(Name + "Box1", Box.TopLeft(56, BoxTop, 426, BoxHeight), Theme.Earth.SoftIcon),
            Amount(Name + "Box2", Box.TopRight(56, BoxTop, 426, BoxHeight), Theme.Mars.SoftIcon),
            Amount(Name + "Box3", Box.TopStrip(BoxTop, BoxHeight, 56), null),
            PriceButton(
                Name + "Button1",
                Box.BottomRight(56, 66, 426, 136),
                Violet,
                "",
                "UI/play",
                Name + "Button1Txt",
                new Wording(texts => texts[Txt.Collect211] + " x2")),
            TextButton(Name + "Button2", Box.BottomLeft(56, 66, 426, 136), Green, Name + "Button2Txt", Txt.Collect211),
            TextButton(Name + "Button3", Box.Bottom(0, 66, 480, 136), Green, Name + "Button3Txt", Txt.Collect211),
            Title(Theme.Earth, Name + "Label", Txt.OfflineTitle217),
            CloseButton(Name + "Close"));

    /// <summary>Apart from the window, which closes as they go off.</summary>
    public static SceneObject Cheers() =>
        Group(
            "",
            Box.Point,
            Motion.Cheer("OfflineHoneyCheer", Theme.Earth.SoftIcon, 130, 620),
            Motion.Cheer("OfflineScrapCheer", Theme.Mars.SoftIcon, 110, 380));

    /// <summary>
    /// The endings img and txt are added to the box's own name, and ShowAmounts looks the parts up
    /// by them. Rays, sparkles and icon sit in one group so that they pop in together, while the
    /// label stands outside it and is there from the start.
    /// </summary>
    private static SceneObject Amount(string name, Box box, string? picture) =>
        Picture(
            name,
            box,
            Theme.Earth.Well,
            Group(
                "",
                Box.Center(0, 46, 0, 0),
                Motion.Rays(Box.Sized(380, 380), 14),
                Motion.Sparkles(8, 56, 190, 1.6f),
                Picture(name + "img", Box.Sized(240, 240), picture).With(Motion.Bob(8, 2))).With(Motion.PopIn(0.4f, delay: 0.1f)),
            Label(name + "txt", Box.BottomStrip(26, 100, 24), Styles.Heading with { Size = 76, Color = Styles.Honey }));
}

public static partial class GameWindows
{
    /// <summary>
    /// The flag is the state that OfflineEarnings turns on when it makes an offer and off when the
    /// offer is settled.
    /// </summary>
    public static GameWindow Offline { get; } = GameWindow.Unbidden("WindowTimeReward", OfflineLayout.Build, [], ["WindowTimeRewardClose"]) with { Flag = State.LootingOffline };
}
