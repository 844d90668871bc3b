using System.Diagnostics;
using static SDL.SDL3;

namespace Pellowdrift.Desktop;

/// <summary>Holds frames to the display's rate, at most 60 a second, by sleeping: vsync cannot be counted on to do it.</summary>
internal sealed class FramePacer
{
    private const float MaxRate = 60;

    private readonly Stopwatch time = Stopwatch.StartNew();
    private TimeSpan due;
    private TimeSpan lastFrame;

    /// <param name="displayRate">In hertz; 0 when unknown.</param>
    public void WaitForNextFrame(float displayRate)
    {
        // Counted from when the last frame was due, so that oversleeping does not add up.
        due += TimeSpan.FromSeconds(1 / (displayRate is > 0 and < MaxRate ? displayRate : MaxRate));
        var now = time.Elapsed;
        if (due > now)
            SDL_DelayNS((ulong)(due - now).TotalNanoseconds);
        else
            due = now;
    }

    /// <summary>The seconds since the last frame began.</summary>
    public float BeginFrame()
    {
        var previous = lastFrame;
        lastFrame = time.Elapsed;
        return (float)(lastFrame - previous).TotalSeconds;
    }

    /// <summary>Forgets the time since the last frame.</summary>
    public void Restart() => due = lastFrame = time.Elapsed;
}
