/*
 * Builds the hidden overlay that CardPieceFlight plays on, and holds the zoom and clip names they
 * share. The card and the piece have an animator each, so the flight and the card's bump or rise
 * run independently.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

/// <summary>The one large card that a chest's piece flies into.</summary>
internal static class CardPieceLayout
{
    public const float CardZoom = 2.6f;
    public const string BumpClip = "Bump";
    public const string RiseClip = "Rise";

    public static SceneObject Build()
    {
        var piece = CardsLayout.Cell("FlyBooster", Vector2.Zero).Containing(Picture(Box.Inset(-5), CardsLayout.Frame(4)));
        // The piece is a child of the card, so it flies in the card's own coordinates and can aim
        // straight at a cell position.
        var card = CardsLayout.Card("BoosterCard", Box.Point).Containing(piece.With(new Animator(), new AnimationFlyElemetEnd()));
        card.Zoom = CardZoom;
        var bump = new AnimationClip(BumpClip).Animate("", Channel.Scale, (0, 0.92f), (0.3f, 1, Ease.OutBack));
        // Started at the landing, 0.5 into the flight, this ends near 1.05, before the overlay
        // closes at 1.5. Both clips finish at scale 1, which leaves the card at its plain zoom.
        var rise = new AnimationClip(RiseClip).Animate("", Channel.Scale, (0, 1), (0.15f, 1.25f, Ease.Out), (0.55f, 1, Ease.OutBack));
        return Group(
            "BoosterBackView",
            Box.Center(0, 40, 0, 0),
            Motion.Rays(Box.Sized(1100, 1100), 10),
            Motion.Burst("BoosterRisen", "Effects/star", 16, 130, 700, 1),
            card.With(new Animator(bump, rise)),
            Motion.Burst("BoosterLanded", "Effects/sparkle", 8, 110, 220, 0.6f),
            Label("FlyBoosterTxt", Box.Center(0, -450, 980, 110), Styles.Heading.Sized(76)).With(Motion.PopIn()))
        .With(Motion.PopIn(0.2f))
        .Hidden();
    }
}
