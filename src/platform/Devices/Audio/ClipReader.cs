namespace Pellowdrift.Platform;

/// <summary>
/// Reads one clip frame by frame for one voice, holding the block of a streamed clip that it is in. It is made on the game's thread,
/// with all the room that decoding needs, so that the device's thread, which reads it, never allocates.
/// </summary>
internal sealed class ClipReader
{
    private readonly AudioClip clip;
    private short[] block;
    private int[] work;
    private int first;
    private int count;

    public ClipReader(AudioClip clip) => (this.clip, (block, work)) = (clip, clip.BlockRoom());

    /// <param name="frame">Below the clip's length.</param>
    public short Sample(int frame, int channel)
    {
        if ((uint)(frame - first) >= (uint)count)
            (first, count) = clip.Block(frame, ref block, ref work);

        return block[(frame - first) * clip.Channels + channel];
    }
}
