/*
 * Follows one pointer from press to release, once a frame through HandlePointer. A press either
 * taps a boss at once or takes hold of a bee, flower or crystal; while something is held it
 * follows the pointer; the release decides whether that was a merge, a tap or a drop. The held
 * object is the state that links these steps, and the magnets also read it and can call PutDown to
 * take a bee out of the hand. PickBee lets window code cancel the rest of the current press.
 */
using System.Diagnostics.CodeAnalysis;

namespace Pellowdrift.Game;

/// <summary>Turns the pointer into grabs, drags, merges and taps.</summary>
public sealed class FieldTouch(GameController game) : Feature(game)
{
    private const int HeldOrder = 2;

    /// <summary>
    /// From the held object's centre to the point where it was pressed, in world units, so that it
    /// does not jump to the pointer when grabbed.
    /// </summary>
    private Vector2 offset;

    /// <summary>The bee, flower or crystal in the player's hand.</summary>
    public SceneObject? gameObjectTodrag { get; private set; }

    /// <summary>
    /// The attribute lets the compiler accept gameObjectTodrag as not null wherever this is true.
    /// </summary>
    [MemberNotNullWhen(true, nameof(gameObjectTodrag))]
    private bool draggingMode => gameObjectTodrag != null;

    /// <summary>Cleared by a press that must not reach a bee or a row beneath it; the next release sets it again.</summary>
    public bool PickBee { get; set; } = true;

    /// <summary>Whether bees wander. The stored key's name says the opposite of what it holds.</summary>
    public bool BeesWander => SaL.BoolOr(SaveKeys.DontMove, true);

    public void InitFlyButton()
    {
        OnPress("DontFlyButton", () =>
        {
            SaL.B(SaveKeys.DontMove, !BeesWander);
            GC.Audio.PlaySound(Sounds.Button);
            ShowFlySwitch();
        });
        // The icon must also be right before the first press, since the choice comes from the
        // saves.
        ShowFlySwitch();
    }

    /// <summary>Lets go of whatever is held, with no merge and no tap.</summary>
    internal void PutDown()
    {
        if (gameObjectTodrag is not { } held)
            return;

        // Cleared before the bee's flag, so nothing is held from here on; calling this with an
        // empty hand does nothing.
        gameObjectTodrag = null;
        held.SortingOrder = 0;
        held.TryGet<BeeController>()?.objectDragged = false;
    }

    internal void HandlePointer()
    {
        var input = Scene.Input;
        if (input.PointerDown)
        {
            // Something is still held only if its release was ignored; it must not jump to wherever this press is.
            PutDown();
            if (!input.PressTakenByWidget && GC.Flags.NoWindowOpen && GC.DW.DialogueWindowCanOpen())
                Press(input.PressPosition);
        }

        // The release frame moves the object too, so it is judged where the pointer was let go,
        // not where it was a frame earlier.
        if (draggingMode && (input.PointerHeld || input.PointerUp))
        {
            var touchPosition = Scene.MainCamera.ScreenToWorld(input.Position);
            // Pressed at (3, 2) on an object centred at (2.5, 2), the offset is (0.5, 0); a
            // pointer at (4, 2) then puts the centre at (3.5, 2).
            var newGOCenter = touchPosition - offset;
            gameObjectTodrag.Position = Field.KeepInReach(newGOCenter);
        }

        if (!input.PointerUp)
            return;

        if (GC.Flags.NoWindowOpen && !GC.Magnets.Earth[0].MagnetUsed && PickBee)
            Release();
        // Set even when the release was ignored, or one blocked press would block all later ones.
        PickBee = true;
    }

    private void ShowFlySwitch() => Img("DontFlyIcon").Sprite = Picture(BeesWander ? "btn_fly_1" : "btn_fly_0");

    private void Press(Vector2 point)
    {
        if (Scene.MainCamera.Raycast(point) is not { } hit)
            return;

        // Bosses react to the press itself and are not held. A bee may be grabbed in any location,
        // but a flower or crystal only in the first location of its planet and once it has
        // spawned. A bee being pulled by the magnet stays with the magnet.
        switch (hit.Tag, GC.Locations.tmpIndex)
        {
            case (Tags.Boss, Location.Queen):
                GC.Bosses.TapQueen();
                break;
            case (Tags.Boss, Location.MarsBoss):
                GC.Bosses.TapMarsBoss();
                break;
            case (Tags.Bee, _) when PickBee && !GC.Magnets.IsPulling(hit):
            case (Tags.Flower, Location.FirstEarth) when GC.Plants.FlowerSpawned:
            case (Tags.Crystal, Location.FirstMars) when GC.Plants.CrystalSpawned:
                Grab(hit, Scene.MainCamera.ScreenToWorld(point));
                break;
        }
    }

    private void Grab(SceneObject thing, Vector2 touchPosition)
    {
        var GOcenter = thing.Position;
        (gameObjectTodrag, offset) = (thing, touchPosition - GOcenter);
        thing.SortingOrder = HeldOrder;
        thing.TryGet<BeeController>()?.objectDragged = true;
    }

    private void Release()
    {
        // Kept in a local because PutDown clears the property, and the drop or merge below has to
        // run with the hand already empty.
        var released = gameObjectTodrag;
        PutDown();
        switch (released?.Tag)
        {
            case Tags.Flower:
                GC.Plants.DropFlower();
                break;
            case Tags.Crystal:
                GC.Plants.DropCrystal();
                break;
            // A Mars bee matches no case: it is simply let go, with no merge and no honey.
            case Tags.Bee when released.Get<BeeController>() is var bee && !BeeKinds.IsMars(bee.ID):
                ReleaseBee(bee);
                break;
        }
    }

    private void ReleaseBee(BeeController bee)
    {
        // A partner nearby makes this a merge, which returns early so that it does not count as a
        // tap as well.
        if (GC.Bees.LookingForNearBee(bee.Object, bee.ID) is { } partner)
        {
            if (GC.Tutorial.TrainingStatus == TutorialStep.Merge)
                GC.Tutorial.HideHints();
            GC.Audio.PlaySound(Sounds.BeeTransform);
            GC.Bees.BeeUp(bee.GlobalID, partner.GlobalID, partner.ID, partner.Object.Position);
            GC.Quests.ChangeQuestProgress(QuestKind.Merges, 1);
            return;
        }

        if (!bee.BuffCheck())
        {
            bee.SpawnHoney();
            // Whole-number division with a floor of 1: ID 2 gives 1, ID 7 gives 2.
            GC.Experience.SetExp(Math.Max(1, bee.ID / 3));
        }

        GC.Quests.ChangeQuestProgress(QuestKind.BeeTaps, 1);
    }
}
