namespace Pellowdrift.Game;

/// <summary>A buff on its way to a bee of kind <paramref name="idbee"/>, with <paramref name="time"/> seconds of it used up.</summary>
public readonly record struct Buff(BuffKind Kind, int idbee, float time)
{
    /// <summary>The buff's number as it is stored.</summary>
    public int idbuff => (int)Kind + 1;
}
