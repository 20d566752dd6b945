using System.Runtime.InteropServices;

namespace Wallbound;

/// <summary>
/// Ends the game when the system asks it to stop (a terminal's interrupt, a shutdown) as closing the window does: at the
/// end of a frame, with everything saved. Any second request ends the process at once.
/// </summary>
public sealed class SystemStop : IDisposable
{
    const int ExitCode = 0;

    readonly PosixSignalRegistration[] _registrations;
    volatile bool _requested;

    public SystemStop(World world)
    {
        _registrations =
        [
            .. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM }.Select(signal =>
                PosixSignalRegistration.Create(signal, Request)
            ),
        ];
        world.Schedule(
            Phase.End,
            () =>
            {
                if (!_requested)
                    return;
                Log.Debug("Stopped by the system.");
                world.Dispose();
                Environment.Exit(ExitCode);
            }
        );
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }

    void Request(PosixSignalContext context)
    {
        context.Cancel = !_requested;
        _requested = true;
    }
}
