using System.Globalization;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Engine.Tweening;
using Pitchside.Engine.UI;
using Pitchside.Game;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Shell.Audio;
using Pitchside.Shell.Localization;

namespace Pitchside.Shell.Stats;

/// <summary>
/// The statistics screen: where the income comes from (facilities, won matches, won tournaments), the club's team
/// power, one row per facility, the past runs and a help pop-up that explains the figures. It is filled on every opening.
/// </summary>
public sealed class StatsTab : Component
{
    public const float HelpSeconds = 0.3f;

    public StatsItem[] _statsItems = [];
    public RichText? _moneyText;
    public RichText? _moneyTextFromFacilities;
    public RichText? _moneyTextFromMatch;
    public RichText? _moneyTextFromTournament;
    public RichText? _teamPowerText;

    /// <summary>The money summary at the top of the screen: the income in total and by source.</summary>
    public RectTransform? _moneyPanel;
    public RectTransform? _helpPopUp;
    public Image? _helpPopUpBg;

    /// <summary>The past-runs table under the rows.</summary>
    public PastRunsTable? pastRuns;

    /// <summary>Fills every label from the records as they stand.</summary>
    public void Initialize()
    {
        var facilityIncome = InfNumberC.Zero;
        for (var id = 0; id <= 5; id++)
        {
            facilityIncome += Formulas.FacilityEffectMoney(id);
        }

        var general = DataController.generalData;
        _moneyText?.SetText(PerSecond(general.mps));
        _moneyTextFromFacilities?.SetText(PerSecond(facilityIncome));
        _moneyTextFromMatch?.SetText(PerWin(general.mpw));
        _moneyTextFromTournament?.SetText(PerWin(general.mpt));

        var team = DataController.teamData;
        team.CalculatePower(-1, 1, false);
        _teamPowerText?.SetText(team.totalPower.ToString());
        foreach (var item in _statsItems)
        {
            item.SetItem();
        }

        pastRuns?.Show(DataController.statisticsDataGatherer.prestigeData);
    }

    public void HelpClicked()
    {
        GameManager.AudioController?.PlayAudio(AudioTypes.BUTTON);
        if (_helpPopUp == null)
        {
            return;
        }

        Tweens.Kill(_helpPopUp);
        _helpPopUp.gameObject.SetActive(true);
        _helpPopUp.localScale = System.Numerics.Vector3.Zero;
        _helpPopUp.TweenScale(1f, HelpSeconds).SetEase(Ease.OutBack);
        if (_helpPopUpBg != null)
        {
            Tweens.Kill(_helpPopUpBg);
            _helpPopUpBg.gameObject.SetActive(true);
            _helpPopUpBg.color = _helpPopUpBg.color.WithAlpha(0f);
            _helpPopUpBg.TweenFade(0.5f, HelpSeconds);
        }
    }

    public void HelpClose()
    {
        GameManager.AudioController?.PlayAudio(AudioTypes.BUTTON);
        if (_helpPopUp == null)
        {
            return;
        }

        Tweens.Kill(_helpPopUp);
        var backdrop = _helpPopUpBg;
        if (backdrop != null)
        {
            Tweens.Kill(backdrop);
            backdrop.TweenFade(0f, HelpSeconds);
        }

        _helpPopUp.TweenScale(0f, HelpSeconds).SetEase(Ease.InBack).OnComplete(() =>
        {
            _helpPopUp.gameObject.SetActive(false);
            backdrop?.gameObject.SetActive(false);
        });
    }

    public void BackButtonClicked() => GameManager.GameControllerOrNull?.ActiveTabChanged(0);

    /// <summary>"{0} /s" with the localised seconds letter.</summary>
    public static string PerSecond(InfNumberC amount) =>
        string.Format(CultureInfo.InvariantCulture, "{0} /{1}", amount.ToString(), LocalizationManager.GetLocalizedText("shortSeconds"));

    /// <summary>"{0} /win" with the localised word for one won match or tournament.</summary>
    public static string PerWin(InfNumberC amount) =>
        string.Format(CultureInfo.InvariantCulture, "{0} /{1}", amount.ToString(), LocalizationManager.GetLocalizedText("per"));
}
