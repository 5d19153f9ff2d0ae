using System.Runtime.InteropServices;
using Marksman.Engine;

namespace Marksman;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP close the game as the window's close button does, so the exit save
/// and the last log lines still happen.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    readonly PosixSignalRegistration[] registrations;

    QuitSignals(PosixSignalRegistration[] registrations) => this.registrations = registrations;

    public static QuitSignals Listen() => new(
    [
        PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close),
        PosixSignalRegistration.Create(PosixSignal.SIGINT, Close),
        PosixSignalRegistration.Create(PosixSignal.SIGHUP, Close),
    ]);

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }

    static void Close(PosixSignalContext context)
    {
        // Handled here: the runtime must not end the process before the frame loop sees the request.
        context.Cancel = true;
        Log.Info($"{context.Signal} received: closing");
        Application.Quit();
    }
}
