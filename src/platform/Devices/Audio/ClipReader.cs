namespace Pellowdrift.Platform;

/// <summary>Reads one clip frame by frame for one voice, holding the block of a streamed clip that it is in.</summary>
internal sealed class ClipReader(AudioClip clip)
{
    private short[] block = [];
    private int[] work = [];
    private int first;
    private int count;

    /// <param name="frame">Below the clip's length.</param>
    public short Sample(int frame, int channel)
    {
        if ((uint)(frame - first) >= (uint)count)
            (first, count) = clip.Block(frame, ref block, ref work);

        return block[(frame - first) * clip.Channels + channel];
    }
}
