using System.Globalization;
using Pitchside.Ads;
using Pitchside.Analytics;
using Pitchside.Competition;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Engine.Animation;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game.Facilities;
using Pitchside.Game.Services;
using Pitchside.Platform;
using Pitchside.Shell;
using Pitchside.Shell.Audio;
using Pitchside.Shell.Localization;
using Pitchside.Shell.Toolkit;
using Pitchside.World;
using Pitchside.World.Navigation;

namespace Pitchside.Prestige;

/// <summary>
/// The prestige screen: the star balance and the upgrade rows bought with stars, the lock before the first reset,
/// the prestige button that lights up at the tournament limit, and the two steps that lead to a reset, plainly or
/// doubled by a sponsor break. Its widgets are optional, so the reset also runs with no screen built.
/// </summary>
public sealed partial class PrestigeTab : Component
{

    private static readonly OneValueText NotAvailableLine = new("prestigeNotAvailable");

    /// <summary>Animator state of the prestige button while a reset is open to the player.</summary>
    public const string SizeState = "Size";

    public const string IdleState = "Idle";

    /// <summary>The current price of each row's next level, by id.</summary>
    public List<long> costs = [];

    /// <summary>Stars the reset being confirmed gives.</summary>
    public long starToGive;

    /// <summary>The upgrade rows; a row's id is its place in this list.</summary>
    public List<PrestigeElement> elements = [];

    public Color activeTextColor = ShellPalette.DarkText;
    public Color deactiveTextColor = ShellPalette.MutedText;

    public GameObject? lockScreen;
    public RichText? lockText;
    public RectTransform? mainScreen;
    public RectTransform? resetScreen;
    public RichText? starText;
    public RichText? availabilityText;
    public Button? prestigeButton;
    public Animator? prestigeButtonAnimator;
    public Image? prestigeButtonImage;
    public GameObject? prestigeButtonGlow;

    /// <summary>The sparks that celebrate the stars a reset pays.</summary>
    public ParticleBurst? starBurst;

    /// <summary>The reset's stars on the choice and on the confirmation; the ad's doubled stars likewise.</summary>
    public List<RichText> resetAmountTexts = [];
    public List<RichText> adAmountTexts = [];

    /// <summary>The reset and watch-ad choices, faded as one.</summary>
    public CanvasGroup? choiceGroup;

    /// <summary>The question, the back button and the two confirm buttons, faded as one.</summary>
    public CanvasGroup? confirmGroup;
    public GameObject? confirmResetButton;
    public GameObject? confirmAdButton;

    /// <summary>The two sponsor-break buttons, usable only while a break is loaded.</summary>
    public List<Button> adButtons = [];

    /// <summary>The club's world, the bracket and the live match the reset starts again (authored references).</summary>
    public WorldTab? worldTab;
    public TournamentController? tournamentController;
    public MatchController? matchController;

    private readonly RewardedAdWatcher.AdWatchedDelegate _adPaidOut;
    private readonly AdsController.AdWatchedDelegate _adPaidOutDirect;
    private readonly Action _adAvailabilityChanged;
    private readonly Action _hideResetScreen;
    private bool _awaitingAd;
    private bool _listening;

    public PrestigeTab()
    {
        _adPaidOut = AdPaidOut;
        _adPaidOutDirect = AdPaidOut;
        _adAvailabilityChanged = ShowAdAvailability;
        _hideResetScreen = HideResetScreen;
    }

    private static PrestigeData Record => DataController.prestigeData;

    private static int Limit => DataController.configurationInfo.TournamentLimit;

    private static bool AtLimit => DataController.generalData.tournamentLevel >= Limit;

    /// <summary>Start-up (the main controller calls it once): every row gets its id, price and buy button.</summary>
    public void Initialize()
    {
        PrestigeElement.activeTextColor = activeTextColor;
        PrestigeElement.deactiveTextColor = deactiveTextColor;
        costs.Clear();
        for (var id = 0; id < elements.Count; id++)
        {
            var row = elements[id];
            costs.Add(Record.GetCost(id));
            var rowId = id;
            var button = row.Initialize(id, costs[id]);
            button?.onClick.AddListener(() => BuyButtonClicked(rowId));
        }

        CurrencyChanged();
    }

    /// <summary>A row's buy button: one level for its price in stars, when the stars pay for it.</summary>
    public void BuyButtonClicked(int id)
    {
        if (id < 0 || id >= costs.Count)
        {
            GameLog.Warning($"PrestigeTab: no upgrade row {id} to buy; ignored");
            return;
        }

        var cost = costs[id];
        if (cost < 0 || Record.star < cost)
        {
            return;
        }

        PlayButtonSound();
        Record.LevelUp(id);
        Record.star -= cost;
        AnalyticsController.NewResourceEvent(GAResourceFlowType.Sink, "Star", cost, "PrestigeUpgrade",
            string.Create(CultureInfo.InvariantCulture, $"PrestigeUpgrade_{id}"));
        costs[id] = Record.GetCost(id);
        elements[id].SetCost(costs[id]);
        CurrencyChanged();
        // A cheaper facility price changes what the quick-buy bubbles can pay for at the same levels.
        GameManager.FacilityBuyableController?.CostsChanged();
    }

    /// <summary>The star balance on its label, and every row's buy button for what the stars now pay.</summary>
    public void CurrencyChanged()
    {
        if (starText != null)
        {
            starText.text = StarAmount("{0}<sprite=0>", Record.star);
        }

        foreach (var row in elements)
        {
            row.TestBuying();
        }
    }

    protected override void OnEnable()
    {
        if (!_listening)
        {
            EventManager.StartListening(GameEvents.RewardedAdAvailable, _adAvailabilityChanged);
            EventManager.StartListening(GameEvents.RewardedAdUnavailable, _adAvailabilityChanged);
            _listening = true;
        }

        Opened();
    }

    protected override void OnDisable()
    {
        // A break still running when the player leaves pays nothing here: the reset it was for was not confirmed on screen.
        _awaitingAd = false;
        if (_listening)
        {
            EventManager.StopListening(GameEvents.RewardedAdAvailable, _adAvailabilityChanged);
            EventManager.StopListening(GameEvents.RewardedAdUnavailable, _adAvailabilityChanged);
            _listening = false;
        }
    }

    // A sponsor-break button that would do nothing when tapped is shown as off until a break has loaded.
    private void ShowAdAvailability()
    {
        var ready = AdsController.IsRewardBasedVideoAdReady();
        foreach (var button in adButtons)
        {
            button.interactable = ready;
        }
    }

    /// <summary>What the screen shows each time it opens: the lock before the first reset, otherwise the main screen.</summary>
    private void Opened()
    {
        EventManager.TriggerEvent(GameEvents.PrestigeViewOn);
        CurrencyChanged();
        KillSlides();
        SetX(mainScreen, 0);
        resetScreen?.gameObject.SetActive(false);
        var unlocked = Record.currentPrestige > 0 || AtLimit;
        lockScreen?.SetActive(!unlocked);
        if (!unlocked && lockText != null)
        {
            lockText.text = NotAvailableText();
        }

        ShowAvailability();
        ShowAdAvailability();
    }

    /// <summary>The availability label and the prestige button: lit and pulsing at the limit, grey and still below it.</summary>
    private void ShowAvailability()
    {
        var available = AtLimit;
        if (availabilityText != null)
        {
            availabilityText.text = available
                ? LocalizationManager.GetLocalizedText("prestigeAvailable", TextType.TITLE)
                : NotAvailableText();
        }

        SetPrestigeButton(available);
    }

    private void SetPrestigeButton(bool available)
    {
        if (prestigeButton != null)
        {
            prestigeButton.interactable = available;
        }

        prestigeButtonAnimator?.Play(available ? SizeState : IdleState);
        if (prestigeButtonImage != null)
        {
            prestigeButtonImage.color = available ? PrestigeLook.ButtonFace : PrestigeLook.GreyFace;
        }

        prestigeButtonGlow?.SetActive(available);
    }

    private static string NotAvailableText() => NotAvailableLine.Format(Limit);

    /// <summary>"{0}" of <paramref name="format"/> filled with a star count in the invariant digits of a counter.</summary>
    private static string StarAmount(string format, long stars) => string.Format(CultureInfo.InvariantCulture, format, stars);

    private static void PlayButtonSound() => GameManager.AudioController?.PlayAudio(AudioTypes.BUTTON);

    private static void SetX(RectTransform? rect, float x)
    {
        if (rect != null)
        {
            rect.anchoredPosition = new System.Numerics.Vector2(x, rect.anchoredPosition.Y);
        }
    }
}
