/*
 * Holds one point of a curve, convertible from a plain tuple; Ease shapes the stretch leading up
 * to it.
 */
namespace Pellowdrift.Platform;

public readonly record struct Key(float Time, float Value, Ease Ease = Ease.Linear)
{
    public static implicit operator Key((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator Key((float Time, float Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}
