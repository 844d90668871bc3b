/*
 * Names two lengths of vibration, with Short as the default value.
 */
namespace Pellowdrift.Game;

public enum VibrationStyle
{
    Short,
    Long,
}
