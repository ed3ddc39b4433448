using System.Globalization;
using Pitchside.Data;
using Pitchside.Platform;
using Pitchside.Shell;

namespace Pitchside.Desktop.Commands;

/// <summary>
/// <c>play --headless --seconds N [--data-dir DIR]</c>: starts a new game or resumes the saved one without a
/// window, plays N seconds of game time on a clock that moves with the frames (so an hour takes seconds),
/// goes to the background as a closing window would (a save with the exiting mark) and exits.
/// </summary>
internal sealed class HeadlessPlayCommand(double seconds, bool instantSponsorBreaks = false) : IDesktopCommand
{
    public int Run()
    {
        GameHost? host = null;
        try
        {
            host = GameHost.Start(new GameHostOptions { Clock = new ManualClock(new SystemClock().LocalNow), InstantSponsorBreaks = instantSponsorBreaks });
            host.RunSeconds(seconds);
            if (!host.Shutdown())
            {
                Console.Error.WriteLine($"pitchside: the game ran but could not be saved in {AppPaths.DataRoot}");
                return ExitCodes.Failed;
            }

            Console.Out.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"Played {seconds:0.###} s of game time in {AppPaths.DataRoot}: session {DataController.controllerData.sessionId}, money {DataController.generalData.money}, gold {DataController.generalData.gold}"));
            return ExitCodes.Ok;
        }
        catch (ConfigurationRefusedException e)
        {
            return ExitCodes.ConfigurationRefused(e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            GameLog.Error($"Headless play stopped: {e}");
            host?.Shutdown();
            return ExitCodes.Failed;
        }
    }
}
