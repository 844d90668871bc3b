/*
 * Takes timestamps from clock_gettime on Linux and macOS, and from the base provider elsewhere.
 * Frequency and timestamp both branch on ClockId, since elapsed time is reckoned from the two
 * together.
 */
using System.Runtime.InteropServices;

namespace Pellowdrift.Platform;

/// <summary>The system's time, with timestamps that go on counting while the machine sleeps, as the usual ones may not.</summary>
public sealed class MachineTime : TimeProvider
{
    private const int LinuxBootTime = 7;
    private const int MacMonotonic = 6;

    private static readonly int? ClockId = OperatingSystem.IsLinux() ? LinuxBootTime : OperatingSystem.IsMacOS() ? MacMonotonic : null;

    public override long TimestampFrequency => ClockId is null ? base.TimestampFrequency : TimeSpan.TicksPerSecond;

    public override long GetTimestamp()
    {
        if (ClockId is not { } clock)
            return base.GetTimestamp();

        GetClockTime(clock, out var time);
        // In ticks of 100 ns, the rest cut off: 2 s and 350 ns give 20,000,003.
        return time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / TimeSpan.NanosecondsPerTick;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int GetClockTime(int clock, out ClockTime time);

    /// <summary>
    /// Native code fills this, so the fields must keep their order.
    /// </summary>
    private readonly record struct ClockTime(nint Seconds, nint Nanoseconds);
}
