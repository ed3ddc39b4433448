using Pitchside.Data;
using Pitchside.Data.Store;
using Pitchside.Engine;
using Pitchside.Engine.Tweening;
using Pitchside.Game.Services;
using Pitchside.Numbers;

namespace Pitchside.Shell.Settings;

/// <summary>The number notation choice and the pop-up that confirms it before the game screen is rebuilt.</summary>
public sealed partial class SettingsTab
{
    /// <summary>Seconds the confirmation pop-up takes to grow or shrink.</summary>
    public const float PopUpTime = 0.3f;

    /// <summary>How dark the backdrop behind the pop-up gets.</summary>
    public const float BackdropAlpha = 0.5f;

    /// <summary>
    /// A sample of what numbers look like in a notation, shown in the confirmation pop-up, with the language's
    /// decimal separator as every number has.
    /// </summary>
    public static string NotationExample(int notation) => notation switch
    {
        3 => NumberCulture.Format(1.234, "0.###") + "E56",
        4 => NumberCulture.Format(123.4, "0.#") + "E54",
        _ => NumberCulture.Format(1.234, "0.###") + "ab",
    };

    /// <summary>A number as it reads in a notation, for the notation buttons.</summary>
    public static string InNotation(InfNumberC value, int notation)
    {
        var current = InfNumberC.numberRepresentation;
        try
        {
            InfNumberC.numberRepresentation = (NumberRepresentation)notation;
            return value.ToString();
        }
        finally
        {
            InfNumberC.numberRepresentation = current;
        }
    }

    public void NumberRepresentaitonButtonClicked(int id)
    {
        PlayButton();
        if (id == activeNumberRepr || Array.IndexOf(OfferedNotations, id) < 0)
        {
            return;
        }

        requestedNumberRepr = id;
        if (warningRepresentationText != null)
        {
            warningRepresentationText.text = NotationExample(id);
        }

        KillPopUpTweens();
        warningPopUpParent!.SetActive(true);
        warningPopUpRect!.localScale = System.Numerics.Vector3.Zero;
        warningPopUpRect.TweenScale(1f, PopUpTime).SetEase(Ease.OutSine);
        warningPopUpBlackBgImage!.TweenFade(BackdropAlpha, PopUpTime).SetEase(Ease.OutSine);
    }

    /// <summary>Keeps the notation and rebuilds the game screen so every text is drawn in it.</summary>
    public void WarningPopUpYesClicked()
    {
        PlayButton();
        var notation = requestedNumberRepr;
        PrefsController.SetInt(SettingsKeys.NumberRepresentation, notation);
        InfNumberC.numberRepresentation = (NumberRepresentation)notation;
        activeNumberRepr = notation;
        RebuildGameScreen();
    }

    public void WarningPopUpNoClicked()
    {
        PlayButton();
        KillPopUpTweens();
        warningPopUpRect!.TweenScale(0f, PopUpTime).SetEase(Ease.OutSine);
        warningPopUpBlackBgImage!.TweenFade(0f, PopUpTime).SetEase(Ease.OutSine)
            .OnComplete(() => warningPopUpParent!.SetActive(false));
    }

    /// <summary>
    /// Saves and builds the game screen anew, so every label is drawn in the current notation and language. The bus
    /// keeps its listeners: the old screen's components leave it as they are destroyed and the new ones join as
    /// they are built, while the records, which live on, stay subscribed (a won match still pays, a running boost
    /// still counts down).
    /// </summary>
    private static void RebuildGameScreen()
    {
        DataController.SaveData(false);
        SceneManager.LoadScene(GameManager.MainSceneName);
    }

    private void ResetWarningPopUp()
    {
        if (warningPopUpParent == null)
        {
            return;
        }

        KillPopUpTweens();
        warningPopUpBlackBgImage!.color = warningPopUpBlackBgImage.color.WithAlpha(0f);
        warningPopUpRect!.localScale = System.Numerics.Vector3.Zero;
        warningPopUpParent.SetActive(false);
    }

    private void KillPopUpTweens()
    {
        Tweens.Kill(warningPopUpRect!);
        Tweens.Kill(warningPopUpBlackBgImage!);
    }
}
