using System.Buffers.Text;
using Microsoft.Win32.SafeHandles;

namespace Pellowdrift.Platform;

/// <summary>
/// Starts from the system's clock or from the latest moment of an earlier run, whichever is later, and from there counts only
/// the time that really passes. Safe on any thread.
/// </summary>
public sealed class SystemClock : IClock, IDisposable
{
    private const int MomentBytes = 28;

    /// <summary>The file is kept this far ahead of the moments handed out, so that it holds even when the game is killed.</summary>
    private static readonly TimeSpan Lead = TimeSpan.FromSeconds(1);

    /// <summary>
    /// The latest moment that the clock starts from, however late the system's clock is: far enough from the end of the calendar
    /// that no moment reckoned from it overflows. A recorded moment beyond this is damage.
    /// </summary>
    public static readonly DateTime LastMoment = new(9000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly Lock gate = new();
    private readonly TimeProvider time;
    private readonly ILog log;
    private readonly SafeFileHandle? file;
    private readonly DateTime start;
    private readonly long startTimestamp;
    private DateTime recorded;

    /// <param name="path">The file that carries the latest moment from run to run.</param>
    public SystemClock(string path, TimeProvider time, ILog log)
    {
        (this.time, this.log) = (time, log);
        try
        {
            file = PrivateFile.OpenHandle(path, FileAccess.ReadWrite);
            recorded = ReadMoment(file);
        }
        catch (Exception e) when (e.IsFileFault())
        {
            log.Failure($"The latest moment could not be read: {e.Message}");
        }

        var now = Clamped(time.GetUtcNow().UtcDateTime);
        start = now > recorded ? now : recorded;
        startTimestamp = time.GetTimestamp();
    }

    public DateTime UtcNow
    {
        get
        {
            lock (gate)
            {
                var now = start + time.GetElapsedTime(startTimestamp);
                if (now > recorded)
                    Record(now + Lead);

                return now;
            }
        }
    }

    public DateTime LocalNow => DateTime.SpecifyKind(Clamped(time.GetUtcNow().UtcDateTime), DateTimeKind.Utc).ToLocalTime();

    public void Dispose()
    {
        lock (gate)
            file?.Dispose();
    }

    private static DateTime Clamped(DateTime utc) => utc < LastMoment ? utc : LastMoment;

    private static DateTime ReadMoment(SafeFileHandle file)
    {
        Span<byte> text = stackalloc byte[MomentBytes];
        int length = RandomAccess.Read(file, text, fileOffset: 0);
        bool isMoment = Utf8Parser.TryParse(text[..length], out DateTime moment, out _, 'O');
        return isMoment && moment < LastMoment ? moment : default;
    }

    private void Record(DateTime moment)
    {
        recorded = moment;
        if (file is null or { IsClosed: true })
            return;

        // One small write over the last: a kill cannot tear it, it needs no new room, and no frame waits for the disk.
        Span<byte> text = stackalloc byte[MomentBytes];
        Utf8Formatter.TryFormat(moment, text, out _, 'O');
        try
        {
            RandomAccess.Write(file, text, fileOffset: 0);
        }
        catch (Exception e) when (e.IsFileFault())
        {
            log.Failure($"The latest moment could not be kept: {e.Message}");
        }
    }
}
