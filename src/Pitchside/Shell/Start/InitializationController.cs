using Pitchside.Analytics;
using Pitchside.Collection;
using Pitchside.Data.Configuration;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Engine.Tweening;
using Pitchside.Engine.UI;
using Pitchside.Platform;
using Pitchside.Shell.Naming;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Shell.Start;

/// <summary>
/// The first-run club setup: the consent choice, then "play now" with a ready club or the names and the crest
/// the player makes. Panels slide sideways; a missing name is refused with a shake and nothing moves on. Finishing
/// writes the club, marks the setup done, shows the loading screen and hands over to the game on the next frame.
/// </summary>
public sealed class InitializationController : Component
{
    public const float PanelOffset = 1080f;
    public const float SlideSeconds = 0.3f;
    public const int NameLimit = 24;

    public RectTransform? consentScreenRect, presetScreenRect, namesScreenRect, crestScreenRect, titleBannerRect;
    public InputField? userNameField, teamNameField, stadiumNameField;
    public RichText? crestScreenTeamNameText;
    public CrestComposer? composer;
    public GameObject? loadingScreen;
    public RichText? loadingTipText;

    public string userName = "", teamName = "", stadiumName = "";
    public bool alreadyFailing;

    private bool _edited;
    private bool _finishing;
    private int _finishFrames;

    /// <summary>Called once the club is written, to load the game in place of the setup.</summary>
    public Action? finished;

    /// <summary>True once the player finished the setup (its handing over may still be a frame away).</summary>
    public bool IsFinished => _finishing;

    /// <summary>Which panel faces the player: consent, preset, names or crest.</summary>
    public string VisiblePanel =>
        At(consentScreenRect) ? "consent" : At(presetScreenRect) ? "preset" : At(namesScreenRect) ? "names" : At(crestScreenRect) ? "crest" : "";

    protected override void Start()
    {
        composer?.Construct();
        AnalyticsController.NewProgressionEvent(GAProgressionStatus.Start, "Initialization");
    }

    protected override void Update()
    {
        // One drawn frame of the loading screen before the game is built, so the player sees the tip, not a stall.
        if (_finishing && finished != null && ++_finishFrames >= 2)
        {
            var go = finished;
            finished = null;
            go();
        }
    }

    public void ConsentAccepted() => Consent(true);

    public void ConsentDeclined() => Consent(false);

    /// <summary>Opens the privacy page named in the configuration, if it is a web address.</summary>
    public void PrivacyPolicyLinkClicked() => WebLinks.Open(DataController.configurationInfo.privacyPolicyUrl);

    public void PlayNowClicked()
    {
        ClubPreset.WriteTo(DataController.teamData);
        Finish();
    }

    public void EditClicked()
    {
        _edited = true;
        Slide(presetScreenRect, -PanelOffset);
        Slide(namesScreenRect, 0);
        AnalyticsController.NewProgressionEvent(GAProgressionStatus.Start, "EditInitialization");
    }

    public void NamesScreenBackClicked()
    {
        Slide(presetScreenRect, 0);
        Slide(namesScreenRect, PanelOffset);
    }

    public void UserNameOnEndEdit() => userName = Clean(userNameField);

    public void TeamNameOnEndEdit() => teamName = Clean(teamNameField);

    public void StadiumNameOnEndEdit() => stadiumName = Clean(stadiumNameField);

    public void RandomUserName() => userName = Put(userNameField, NameController.GetNextPlayerName());

    public void RandomTeamName() => teamName = Put(teamNameField, NameController.GetNextTeamName());

    /// <summary>A stadium named after the club as it is named now.</summary>
    public void RandomStadiumName() =>
        stadiumName = Put(stadiumNameField, StadiumNameForms.For(teamName, GameRandom.Range(0, StadiumNameForms.Count)));

    public void NamesRandomClicked()
    {
        RandomUserName();
        RandomTeamName();
        RandomStadiumName();
    }

    /// <summary>On to the crest once all three names are given; the first missing one shakes.</summary>
    public void NextClicked()
    {
        foreach (var (name, field) in new[] { (userName, userNameField), (teamName, teamNameField), (stadiumName, stadiumNameField) })
        {
            if (name.Length == 0)
            {
                ShakeFail(field);
                return;
            }
        }

        if (crestScreenTeamNameText != null)
        {
            crestScreenTeamNameText.text = teamName;
        }

        Slide(crestScreenRect, 0);
        Slide(namesScreenRect, -PanelOffset);
        Slide(titleBannerRect, -PanelOffset);
    }

    public void BackClicked()
    {
        Slide(crestScreenRect, PanelOffset);
        Slide(namesScreenRect, 0);
        Slide(titleBannerRect, 0);
    }

    /// <summary>The player's own club: the names typed and the crest made.</summary>
    public void DoneClicked()
    {
        var team = DataController.teamData;
        (team.managerName, team.teamName, team.stadiumName) = (userName, teamName, stadiumName);
        composer?.WriteToTeam();
        Finish();
    }

    /// <summary>Refuses a field: it shakes, its placeholder flashes white and its box red; a second refusal during the shake is ignored.</summary>
    public void ShakeFail(InputField? field)
    {
        if (alreadyFailing || field == null)
        {
            return;
        }

        alreadyFailing = true;
        field.transform.TweenShakePosition(0.5f, 10f, 20, 90f, snapping: false, fadeOut: true);
        if (field.placeholder is { } hint)
        {
            var hintColor = hint.color;
            hint.TweenColor(Color.white, 0.3f).OnComplete(() => hint.TweenColor(hintColor, 0.3f));
        }

        if (field.GetComponent<Image>() is { } box)
        {
            var own = box.color;
            box.TweenColor(ShellPalette.WarningRed, 0.3f).OnComplete(() => box.TweenColor(own, 0.3f).OnComplete(() => alreadyFailing = false));
        }
        else
        {
            alreadyFailing = false;
        }
    }

    private void Consent(bool accepted)
    {
        DataController.generalData.consentAccepted = accepted;
        Slide(consentScreenRect, -PanelOffset);
        Slide(presetScreenRect, 0);
        AnalyticsController.NewDesignEvent(accepted ? "Consent:Accept" : "Consent:Decline");
    }

    private void Finish()
    {
        if (_finishing)
        {
            return;
        }

        _finishing = true;
        FirstRun.MarkDone();
        loadingScreen?.SetActive(true);
        if (loadingTipText != null)
        {
            loadingTipText.text = LoadingTips.Random();
        }

        DataController.SaveData(false);
        AnalyticsController.NewProgressionEvent(GAProgressionStatus.Complete, "Initialization");
        if (_edited)
        {
            AnalyticsController.NewProgressionEvent(GAProgressionStatus.Complete, "EditInitialization");
        }
    }

    /// <summary>What the field holds, trimmed and within the limit; the field shows the trimmed name.</summary>
    private static string Clean(InputField? field)
    {
        if (field == null)
        {
            return "";
        }

        var name = field.text.Trim();
        if (name.Length > NameLimit)
        {
            name = name[..NameLimit].TrimEnd();
        }

        field.text = name;
        return name;
    }

    private static string Put(InputField? field, string name)
    {
        if (field == null)
        {
            return name.Trim();
        }

        field.text = name;
        return Clean(field);
    }

    private static void Slide(RectTransform? panel, float x) => panel?.TweenAnchorPosX(x, SlideSeconds).SetEase(Ease.Linear);

    private static bool At(RectTransform? panel) => panel != null && MathF.Abs(panel.anchoredPosition.X) < 1f;
}
