/*
 * Shrinks the boss and turns its picture into a silhouette on a press, and undoes both on release
 * and on enabling, so a boss hidden in mid-press comes back at its normal size.
 */
namespace Pellowdrift.Game;

/// <summary>Makes the boss flinch and flash while it is pressed.</summary>
internal sealed class BossController(Image BoosSR) : Component, IPointerTarget
{
    private static readonly Vector2 NormalSize = new(1.5f);
    private static readonly Vector2 SmallSize = new(1.35f);

    public void OnPointerDown() => Show(pressed: GameController.GC(Scene).DW.DialogueWindowCanOpen());

    public void OnPointerUp(bool over) => Show(pressed: false);

    protected override void OnEnable() => Show(pressed: false);

    private void Show(bool pressed)
    {
        Object.Scale = pressed ? SmallSize : NormalSize;
        BoosSR.Silhouette = pressed;
    }
}
