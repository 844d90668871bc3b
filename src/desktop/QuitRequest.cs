using System.Runtime.InteropServices;

namespace Pellowdrift.Desktop;

/// <summary>Gathers the ways of asking the game to quit, signals among them, so that they all end in the same orderly exit.</summary>
internal sealed class QuitRequest : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool isMade;

    public QuitRequest() => registrations = [Catch(PosixSignal.SIGTERM), Catch(PosixSignal.SIGINT), Catch(PosixSignal.SIGHUP)];

    public bool IsMade => isMade;

    public void Make() => isMade = true;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    private PosixSignalRegistration Catch(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        Make();
    });
}
