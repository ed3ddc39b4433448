using Pitchside.Data.Transfer;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Platform;
using Pitchside.Shell.Localization;

namespace Pitchside.Shell.Settings;

/// <summary>The save tools of the settings screen: export to one file, and a new game behind two confirmations.</summary>
public sealed partial class SettingsTab
{
    private static readonly OneValueText ExportDone = new("exportDone");

    public RichText? exportStatusText;
    public GameObject? newGamePopUpParent;
    public RichText? newGameTitleText;
    public RichText? newGameBodyText;
    public RichText? newGameConfirmText;

    /// <summary>Which confirmation of a new game is showing: 0 none, 1 the first, 2 the last.</summary>
    public int newGameStep;

    /// <summary>Writes the save as it is this moment into the data folder's exports/ and says where.</summary>
    public void ExportButtonClicked()
    {
        PlayButton();
        try
        {
            if (!DataController.SaveDataDurably(false))
            {
                throw new IOException("the save did not reach the disk");
            }

            var path = SaveTransfer.Export(null);
            ShowExportStatus(ExportDone.Format(path));
        }
        catch (SaveArchiveException e)
        {
            GameLog.Warning($"Nothing was exported: {e.Message}");
            ShowExportStatus(LocalizationManager.GetLocalizedText("exportNoSave"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error($"The export could not be written: {e.Message}");
            ShowExportStatus(LocalizationManager.GetLocalizedText("exportFailed"));
        }
    }

    public void NewGameButtonClicked()
    {
        PlayButton();
        ShowNewGameStep(1);
    }

    /// <summary>The first confirmation leads to the last; the last asks the host for the new club.</summary>
    public void NewGameConfirmClicked()
    {
        PlayButton();
        if (newGameStep == 1)
        {
            ShowNewGameStep(2);
            return;
        }

        if (newGameStep == 2)
        {
            ShowNewGameStep(0);
            SaveReplacementRequest.NewGame();
        }
    }

    public void NewGameCancelClicked()
    {
        PlayButton();
        ShowNewGameStep(0);
    }

    private void ShowExportStatus(string text)
    {
        if (exportStatusText != null)
        {
            exportStatusText.text = text;
        }
    }

    private void ShowNewGameStep(int step)
    {
        newGameStep = step;
        newGamePopUpParent?.SetActive(step != 0);
        if (step == 0)
        {
            return;
        }

        SetText(newGameTitleText, step == 1 ? "newGameTitle" : "newGameSureTitle", TextType.UPPER);
        SetText(newGameBodyText, step == 1 ? "newGameText" : "newGameSureText", TextType.NORMAL);
        SetText(newGameConfirmText, step == 1 ? "newGameContinue" : "newGameConfirm", TextType.UPPER);
    }

    private static void SetText(RichText? label, string key, TextType type)
    {
        if (label != null)
        {
            label.text = LocalizationManager.GetLocalizedText(key, type);
        }
    }
}
