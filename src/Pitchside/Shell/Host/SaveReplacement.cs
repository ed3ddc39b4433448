using Pitchside.Data.Transfer;
using Pitchside.Game.Services;
using Pitchside.Platform;
using Pitchside.Shell.Localization;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Shell.Host;

/// <summary>
/// Carries out a waiting <see cref="SaveReplacementRequest"/> for the running game, between two frames: the game goes
/// to the background and stops as closing it would (its last save on disk), the save is replaced (the old one kept
/// as a backup first), and the game starts again from the files exactly as a launch would. A replacement the disk
/// refuses leaves the save as it was, and the same game starts again.
/// </summary>
public static class SaveReplacement
{
    /// <summary>The host to go on with: <paramref name="host"/> when nothing waited, else the restarted game.</summary>
    public static GameHost ApplyPending(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (!SaveReplacementRequest.TryTake(out var archive))
        {
            return host;
        }

        host.Shutdown();
        string noticeKey;
        try
        {
            if (archive != null)
            {
                SaveTransfer.Replace(archive, SaveTransfer.BeforeImport);
                noticeKey = "saveImported";
            }
            else
            {
                SaveTransfer.ClearForNewGame();
                noticeKey = "newGameStarted";
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error($"The save could not be replaced: {e.Message}; the game goes on with the save it had");
            noticeKey = "saveReplaceFailed";
        }

        var restarted = GameHost.Start(host.Options);
        Notice(LocalizationManager.GetLocalizedText(noticeKey));
        return restarted;
    }

    /// <summary>
    /// A file dropped on the window: an exported save is checked whole now and taken by the running game after the
    /// frame; a refused file only gets a notice saying why, and nothing changes.
    /// </summary>
    public static void FileDropped(string path)
    {
        try
        {
            SaveReplacementRequest.Import(SaveTransfer.ReadFile(path));
            GameLog.Info($"{path} was dropped on the window and is being imported");
        }
        catch (SaveArchiveException e)
        {
            GameLog.Warning($"{path} was dropped on the window and refused: {e.Message}");
            Notice(RefusalText(e.Problem));
        }
    }

    /// <summary>Shows <paramref name="text"/> over the running game's screens, long enough to read a reason or a path.</summary>
    public static void Notice(string text)
    {
        if (!GameManager.IsNull())
        {
            ScreenNotice.Show(GameManager.OnTopPopUpsCanvas, text, seconds: 6f);
        }
    }

    /// <summary>What a player is told when a save file is refused, in the game's language.</summary>
    public static string RefusalText(SaveProblem problem) => LocalizationManager.GetLocalizedText(problem switch
    {
        SaveProblem.NotASave => "importNotASave",
        SaveProblem.Newer => "importNewer",
        SaveProblem.Unreadable => "importUnreadable",
        SaveProblem.NoSave => "exportNoSave",
        _ => "importDamaged",
    });
}
