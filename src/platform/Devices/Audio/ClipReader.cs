namespace Pellowdrift.Platform;

/// <summary>
/// Reads one clip frame by frame for one voice, holding the block of a streamed clip that it is in. It takes its clip on the game's
/// thread, with all the room that decoding needs, so that the device's thread, which reads it, never allocates.
/// </summary>
internal sealed class ClipReader
{
    private AudioClip? clip;
    private short[] block = [];
    private FlacRoom room = new();
    private int first;
    private int count;

    /// <summary>A clip held whole needs no room of its own, so taking one takes no memory.</summary>
    public void Take(AudioClip next)
    {
        if (next != clip)
            (block, room) = next.BlockRoom();

        (clip, first, count) = (next, 0, 0);
    }

    /// <param name="frame">Below the clip's length.</param>
    public short Sample(int frame, int channel)
    {
        Hold(frame);
        return block[(frame - first) * clip!.Channels + channel];
    }

    /// <summary>The samples from a frame to the end of the block that holds it, the channels of each frame together.</summary>
    /// <param name="frame">Below the clip's length.</param>
    public ReadOnlySpan<short> From(int frame)
    {
        Hold(frame);
        return block.AsSpan((frame - first) * clip!.Channels, (count - (frame - first)) * clip.Channels);
    }

    private void Hold(int frame)
    {
        if ((uint)(frame - first) >= (uint)count)
            (first, count) = clip!.Block(frame, ref block, room);
    }
}
