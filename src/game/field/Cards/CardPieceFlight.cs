/*
 * Shows the large card as it was before the gain, sends the piece to its cell, and redraws the
 * card as it is now when the piece lands. It only displays a gain that is already worked out, and
 * hides the overlay when the wait ends.
 */
using static Pellowdrift.Game.CardPieceLayout;

namespace Pellowdrift.Game;

/// <summary>Shows a piece from a chest flying into its card.</summary>
internal sealed class CardPieceFlight(GameController game) : Feature(game)
{
    /// <summary>
    /// The flight reports its landing after 0.5, which leaves about a second to see the result.
    /// </summary>
    private const float Seconds = 1.5f;

    private SceneObject BoosterBackView => Obj("BoosterBackView");

    public IEnumerable<Wait> VisualCardsAddElements(CardGain gain)
    {
        var view = new CardView(Obj("BoosterCard"), GC.Sprites);
        view.Show(gain.Index, gain.Before);
        // The same objects serve each flight, so what the last landing switched on is cleared
        // first.
        Obj("FlyBoosterTxt").Active = Obj("BoosterLanded").Active = Obj("BoosterRisen").Active = false;
        BoosterBackView.Active = Obj("FlyBooster").Active = true;
        Img("FlyBooster").Sprite = view.FilledCell(gain.Before.Level, gain.Cell);

        // Positions inside the card are enlarged by its zoom, so the half width is divided by it:
        // 1040 wide gives -520 / 2.6 = -200.
        var start = new Vector2(-Scene.ScreenSize.X / 2 / CardZoom, 0);
        var end = CardsLayout.CellPosition(gain.Cell);
        Obj("FlyBooster").Get<AnimationFlyElemetEnd>().Fly(start, end, () => VisualCardsRefresh(view, gain));

        yield return Wait.Seconds(Seconds);
        BoosterBackView.Active = false;
    }

    private void VisualCardsRefresh(CardView view, CardGain gain)
    {
        view.Show(gain.Index, gain.After);
        // Counts from the earlier card, since one that rises below the top level is emptied: 8
        // filled cells read 9/9 here, not 0/9.
        Label("FlyBoosterTxt").Value = $"{Texts.BeesName(gain.Index)} {gain.Before.GetCellFullInfo().Length + 1}/{BeeBoost.cellLength}";
        Obj("FlyBooster").Active = false;
        Obj("BoosterLanded").Position = CardsLayout.CellPosition(gain.Cell) * CardZoom;
        Obj("FlyBoosterTxt").Active = Obj("BoosterLanded").Active = true;
        Obj("BoosterRisen").Active = gain.HasRisen;
        Obj("BoosterCard").Get<Animator>().Play(gain.HasRisen ? RiseClip : BumpClip);
        GC.Audio.PlaySound(gain.HasRisen ? Sounds.LevelUp : Sounds.GetExp);
    }
}
