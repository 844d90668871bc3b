using System.Diagnostics;
using static SDL.SDL3;

namespace Pellowdrift.Desktop;

/// <summary>Holds frames to the display's rate, at most 60 a second, by sleeping: vsync cannot be counted on to do it.</summary>
internal sealed class FramePacer
{
    private const float MaxRate = 60;

    private readonly TimeSpan start = WallClock();
    private TimeSpan due;
    private TimeSpan lastFrame;

    /// <param name="rate">In hertz; 0 when unknown.</param>
    /// <param name="wakeForEvents">
    /// A new event ends the wait and begins the frame at once, as the player's return to a window left aside should.
    /// </param>
    public unsafe void WaitForNextFrame(float rate, bool wakeForEvents = false)
    {
        // Counted from when the last frame was due, so that oversleeping does not add up.
        due += TimeSpan.FromSeconds(1 / (rate is > 0 and < MaxRate ? rate : MaxRate));
        var now = Elapsed;
        if (due <= now)
            due = now;
        else if (!wakeForEvents)
            SDL_DelayNS((ulong)(due - now).TotalNanoseconds);
        else if (SDL_WaitEventTimeout(null, (int)Math.Ceiling((due - now).TotalMilliseconds)))
            due = Elapsed;
    }

    /// <summary>The seconds since the last frame began.</summary>
    public float BeginFrame()
    {
        var previous = lastFrame;
        lastFrame = Elapsed;
        return (float)(lastFrame - previous).TotalSeconds;
    }

    /// <summary>Forgets the time since the last frame.</summary>
    public void Restart() => due = lastFrame = Elapsed;

    private TimeSpan Elapsed => WallClock() - start;

    /// <summary>The machine's steady clock, from some moment before the game began.</summary>
    private static TimeSpan WallClock() => Stopwatch.GetElapsedTime(0);
}
