using System.Globalization;

namespace Pellowdrift.Platform;

/// <summary>The log in a file of bounded size. Safe on any thread, and never throws.</summary>
public sealed class FileLog(string path, TimeProvider time) : ILog
{
    public const int MaxFileBytes = 256 * 1024;

    private const int MaxMessageLength = 8000;

    private readonly Lock gate = new();
    private readonly BoundedFile file = new(path, MaxFileBytes);

    // Apart, so that chatter cannot crowd out a failure.
    private readonly LogThrottle infos = new(time);
    private readonly LogThrottle failures = new(time);

    public void Info(string message) => Write("info", infos, message);

    public void Failure(string message) => Write("FAILURE", failures, message);

    private void Write(string level, LogThrottle throttle, string message)
    {
        if (message.Length > MaxMessageLength)
            message = message[..MaxMessageLength];

        lock (gate)
        {
            if (!throttle.Admit(message, out int leftOut))
                return;

            if (leftOut > 0)
                Append(level, $"({leftOut} more were left out)");

            Append(level, message);
        }
    }

    private void Append(string level, string message)
    {
        try
        {
            string indented = message.ReplaceLineEndings("\n    ");
            file.AppendLine(string.Create(CultureInfo.InvariantCulture, $"{time.GetUtcNow():u} {level} {indented}"));
        }
        catch (Exception e) when (e.IsFileFault())
        {
            // There is nowhere left to say so, and the game matters more than its log.
        }
    }
}
