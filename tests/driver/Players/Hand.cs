namespace Pellowdrift.Driver;

/// <summary>Does what a test tells it, getting past whatever the game puts in the way, as a player would.</summary>
public sealed class Hand(GameDriver game) : Player(game)
{
    public new void Tap(string path) => base.Tap(path);

    public new bool TryTap(SceneObject target) => base.TryTap(target);

    public new void ReturnToField() => base.ReturnToField();

    /// <summary>Drags a bee of the kind that can be reached onto its twin, as bees that came out of one place overlap.</summary>
    public bool TryMerge(int kind)
    {
        ReturnToField();
        var twins = Game.Bees(kind);
        if (twins.FirstOrDefault(bee => Game.TryAim(bee.Object) != null) is not { } from
            || twins.FirstOrDefault(bee => bee != from) is not { } onto)
            return false;

        Game.Drag(from.Object, onto.Object);
        Game.Wait(0.25f);
        return true;
    }
}
