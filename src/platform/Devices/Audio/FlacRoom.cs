namespace Pellowdrift.Platform;

/// <summary>
/// Room for reading and decoding a block of a compressed clip, kept by whoever reads it: the device's thread has little stack to
/// spare, and must not allocate.
/// </summary>
internal sealed class FlacRoom
{
    /// <summary>The samples of each channel as they are worked out.</summary>
    public int[] Work = [];

    /// <summary>The frame's bytes as the file has them.</summary>
    public byte[] Frame = [];
}
