/*
 * Values that the renderer setting can take.
 */
namespace Pellowdrift.Platform;

public enum RendererChoice
{
    /// <summary>
    /// Keep it first: as zero, it is the default in Settings.
    /// </summary>
    Auto,
    Software,
    OpenGL,
}
