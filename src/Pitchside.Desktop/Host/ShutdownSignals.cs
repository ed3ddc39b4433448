using System.Runtime.InteropServices;
using Pitchside.Platform;

namespace Pitchside.Desktop.Host;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP (a service manager, Ctrl+C, the end of a desktop session) end the game the way closing
/// the window does. The handler runs on a thread of its own and only raises a flag: the game loop sees it at its next
/// frame and makes the closing save on the game's thread, then the process exits normally.
/// </summary>
internal sealed class ShutdownSignals : IDisposable
{
    private static readonly PosixSignal[] Handled = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly List<PosixSignalRegistration> _registrations = [];
    private int _received;

    /// <summary>A set that no system signal reaches; <see cref="Listen"/> makes the one the game uses.</summary>
    internal ShutdownSignals()
    {
    }

    /// <summary>Listens from now until disposed; a system without these signals simply never raises them.</summary>
    public static ShutdownSignals Listen()
    {
        var signals = new ShutdownSignals();
        foreach (var signal in Handled)
        {
            try
            {
                signals._registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    // Cancelled, so the runtime does not end the process before the loop has saved.
                    context.Cancel = true;
                    signals.Raise(context.Signal);
                }));
            }
            catch (PlatformNotSupportedException)
            {
            }
        }

        return signals;
    }

    /// <summary>True once any of the signals arrived.</summary>
    public bool Requested => Volatile.Read(ref _received) != 0;

    /// <summary>The first signal that arrived, for the log.</summary>
    public PosixSignal? Received => Requested ? (PosixSignal)(-Volatile.Read(ref _received)) : null;

    /// <summary>What the handler does (tests raise a signal through it without sending one): the first one is kept.</summary>
    public void Raise(PosixSignal signal) => Interlocked.CompareExchange(ref _received, -(int)signal, 0);

    /// <summary>Says on the game's thread why the game is closing.</summary>
    public void LogClosing() => GameLog.Info($"{Received} received: saving and closing");

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }

        _registrations.Clear();
    }
}
