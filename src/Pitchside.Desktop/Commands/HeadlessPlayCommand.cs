using System.Globalization;
using Pitchside.Data;
using Pitchside.Data.Configuration;
using Pitchside.Desktop.Host;
using Pitchside.Desktop.Notifications;
using Pitchside.Platform;
using Pitchside.Shell;
using Pitchside.Shell.Host;

namespace Pitchside.Desktop.Commands;

/// <summary>
/// <c>play --headless --seconds N [--data-dir DIR]</c>: starts a new game or resumes the saved one without a
/// window, plays N seconds of game time on a clock that moves with the frames (so an hour takes seconds),
/// goes to the background as a closing window would (a save with the exiting mark) and exits. A shutdown
/// signal ends the run early the same way.
/// </summary>
internal sealed class HeadlessPlayCommand(double seconds, bool instantSponsorBreaks = false, ShutdownSignals? signals = null) : IDesktopCommand
{
    public int Run()
    {
        using var ownSignals = signals == null ? ShutdownSignals.Listen() : null;
        var stop = signals ?? ownSignals!;
        var wallClock = new SystemClock();
        var clock = new ManualClock(wallClock.LocalNow);
        GameHost? host = null;
        try
        {
            host = GameHost.Start(new GameHostOptions { Clock = clock, InstantSponsorBreaks = instantSponsorBreaks, Notifier = DesktopNotifier.ForThisSystem(AppPaths.DataRoot) });
            var played = Play(host, stop);
            if (!Close(host, clock, wallClock))
            {
                Console.Error.WriteLine($"pitchside: the game ran but could not be saved in {AppPaths.DataRoot}");
                return ExitCodes.Failed;
            }

            Console.Out.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"Played {played:0.###} s of game time in {AppPaths.DataRoot}: session {DataController.controllerData.sessionId}, money {DataController.generalData.money}, gold {DataController.generalData.gold}"));
            return ExitCodes.Ok;
        }
        catch (ConfigurationRefusedException e)
        {
            return ExitCodes.ConfigurationRefused(e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            GameLog.Error($"Headless play stopped: {e}");
            if (host != null)
            {
                Close(host, clock, wallClock);
            }

            return ExitCodes.Failed;
        }
    }

    /// <summary>
    /// The closing save, stamped with the real time: the game time ran ahead of the wall clock, and a save stamped in
    /// the future would make the next launch see the clock set back and pay nothing for the time away.
    /// </summary>
    private static bool Close(GameHost host, ManualClock clock, SystemClock wallClock)
    {
        clock.UtcNow = wallClock.UtcNow;
        Pitchside.Engine.Timer.RecheckTime();
        return host.Shutdown();
    }

    /// <summary>Plays the seconds asked for, a game second at a time so a signal is seen within one; returns the seconds played.</summary>
    private double Play(GameHost host, ShutdownSignals stop)
    {
        var left = seconds;
        while (left > 1e-9)
        {
            if (stop.Requested)
            {
                stop.LogClosing();
                break;
            }

            var chunk = Math.Min(1.0, left);
            host.RunSeconds(chunk);
            left -= chunk;
        }

        return seconds - Math.Max(left, 0);
    }
}
