using System.Runtime;

namespace Pellowdrift.Desktop;

/// <summary>
/// On the way to the first frame the game makes some 50 MB of objects, most of them soon garbage. Collected every few megabytes,
/// as in play, they would stop every thread some ten times on the way; so nothing is collected until the first frame is up.
/// </summary>
internal static class StartingHeap
{
    /// <summary>Twice what the way to the first frame has been seen to take; what is not used is not touched, and costs nothing.</summary>
    private const long Room = 128L << 20;

    /// <summary>To be called first thing.</summary>
    public static void HoldCollections()
    {
        try
        {
            _ = GC.TryStartNoGCRegion(Room);
        }
        catch (ArgumentOutOfRangeException)
        {
            // A runtime that cannot set so much aside collects as it always does.
        }
    }

    /// <summary>
    /// Once the first frame is up. What the start has left is collected at once, or the runtime would let as much again pile up
    /// before it looks.
    /// </summary>
    public static void ReleaseCollections()
    {
        // Should the start have taken more than the room, collections have already resumed.
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
        {
            try
            {
                GC.EndNoGCRegion();
            }
            catch (InvalidOperationException)
            {
                // Another thread took the rest of the room just now.
            }
        }

        GC.Collect(0);
    }
}
