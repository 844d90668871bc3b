namespace Pellowdrift.Platform;

/// <summary>
/// An effect that is heard often, as a kind. Each play differs a little in pitch and level, and copies asked for together are
/// spread. At most <paramref name="voices"/> copies sound at once: beyond that the one furthest gone and quietest fades out.
/// </summary>
/// <param name="thins">
/// Whether each copy is quieter the more of them have just begun, so that a stream, however thick, stays a patter under the music,
/// while one on its own keeps its level.
/// </param>
public sealed class EffectGroup(int voices, bool thins)
{
    public int Voices { get; } = Math.Max(voices, 1);

    public bool Thins { get; } = thins;
}
