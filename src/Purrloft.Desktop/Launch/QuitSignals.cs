/*
 * Records SIGINT, SIGTERM and SIGHUP in one flag, which the game loop polls before each frame, so
 * that the run ends through its usual shutdown.
 */
using System.Runtime.InteropServices;

namespace Purrloft.Desktop.Launch;

/// <summary>Turns the signals that would end the process into a request to save and quit.</summary>
public sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    /// <summary>
    /// Volatile because the handler runs on another thread than the loop that reads it.
    /// </summary>
    private volatile bool received;

    public QuitSignals() =>
        registrations = [Watch(PosixSignal.SIGINT), Watch(PosixSignal.SIGTERM), Watch(PosixSignal.SIGHUP)];

    public bool Received => received;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    private PosixSignalRegistration Watch(PosixSignal signal) =>
        PosixSignalRegistration.Create(
            signal,
            context =>
            {
                // Cancels the default action, which would end the process.
                context.Cancel = true;
                received = true;
            }
        );
}
