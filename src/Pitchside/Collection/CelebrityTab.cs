using System.Globalization;
using System.Numerics;
using Pitchside.Data;
using Pitchside.Data.Configuration;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Shell.Audio;
using Pitchside.Shell.Crests;
using Pitchside.Shell.Localization;

namespace Pitchside.Collection;

/// <summary>
/// The club screen: the club's crest, names, income and power with the crest and name editors, and the celebrities
/// in threshold order beside a bar that fills with the lifetime stars. Before the first prestige the list sits
/// behind a lock. Cards are built once; showing the screen refreshes their looks and the bar.
/// </summary>
public sealed class CelebrityTab : Component
{
    /// <summary>Content y of the list behind the lock, and once it is open.</summary>
    public const float LockedContentY = -200f, OpenContentY = 0f;

    public float celebrityCardOffset = 250f;

    /// <summary>Makes one card in the list at a position measured from the list's top (the builder's template).</summary>
    public Func<Vector2, CelebrityCard>? createCard;

    /// <summary>Makes one separator line in the list at a position measured from the list's top.</summary>
    public Action<Vector2>? createSeparator;

    public float cardTemplateHeight = 220f;
    public RectTransform? content, cardBackground, sideTrack, sideFill, starCounter;
    public ScrollRect? scroll;
    public GameObject? lockScreen;
    public RichText? teamNameText, stadiumNameText, incomeText, powerText, starText;

    /// <summary>The club's own card at the top of the screen: crest, names, income and power.</summary>
    public RectTransform? teamCard;
    public CrestView? crestView;
    public CrestEdit? crestEdit;
    public NameEditPopUp? nameEditPopUp;

    private readonly List<CelebrityCard> _celebrityCards = [];
    private readonly Crest _crest = new();
    private int _celebCount;
    private int _currentCelebInterval = -1;
    private float _celebCardHeight;
    private float _celebcardPadding;
    private bool _initialized, _listening;
    private Action? _crestEdited, _progressEdited;
    private Action<InfNumberC>? _powerChanged;

    public IReadOnlyList<CelebrityCard> Cards => _celebrityCards;

    /// <summary>The first card still locked, −1 when all are open.</summary>
    public int CurrentCelebInterval => _currentCelebInterval;

    /// <summary>Builds the cards and the team card once, at the main screen's start.</summary>
    public void Initialize()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        _celebCardHeight = cardTemplateHeight;
        _celebcardPadding = celebrityCardOffset - _celebCardHeight;
        ChangeCrest();
        NameEditDone();
        if (crestView != null)
        {
            crestView.crest = _crest;
        }

        var n = DataController.configurationInfo.gatchaData.Length;
        var height = n == 0 ? 0f : (_celebcardPadding * (n - 1)) + (_celebCardHeight * n);
        if (content != null)
        {
            content.sizeDelta = new Vector2(content.sizeDelta.X, height + 60f);
        }

        if (cardBackground != null)
        {
            cardBackground.sizeDelta = new Vector2(cardBackground.sizeDelta.X, height);
        }

        if (sideTrack != null)
        {
            sideTrack.sizeDelta = new Vector2(sideTrack.sizeDelta.X, height);
        }

        ConstructScroll();
    }

    /// <summary>One card per celebrity shown on the screen, at its place in the list (entries not shown keep theirs).</summary>
    public void ConstructScroll()
    {
        ApplyGate();
        var celebrities = DataController.configurationInfo.gatchaData;
        // Card positions are measured down from the top of the card background.
        const float b = 0f;
        for (var i = 0; i < celebrities.Length; i++)
        {
            if (celebrities[i] is null || celebrities[i].collectionRule != GatchaCollectionRule.PROGRESSION || createCard == null)
            {
                continue;
            }

            var card = createCard(new Vector2(0f, b - (_celebCardHeight / 2f) - (i * celebrityCardOffset)));
            card.Construct(i);
            createSeparator?.Invoke(new Vector2(0f, b + 50f - (i * celebrityCardOffset)));
            _celebrityCards.Add(card);
            _celebCount++;
        }

        ConstructSideScroll();
    }

    /// <summary>The bar from the last claimable card towards the first locked one, filled by the lifetime stars.</summary>
    public void ConstructSideScroll()
    {
        if (_celebCount == 0)
        {
            return;
        }

        var k = _currentCelebInterval;
        if (k == 0 || k >= _celebCount)
        {
            ScrollFillPositioner(10f, CardCentre(0), 0, _celebrityCards[0].ruleAmount);
        }
        else if (k == -1)
        {
            var end = CardCentre(_celebCount - 1);
            ScrollFillPositioner(end, end, 0, _celebrityCards[_celebCount - 1].ruleAmount);
        }
        else
        {
            // The bar runs from the last open card's middle to the first locked one's, reaching it with its stars.
            ScrollFillPositioner(CardCentre(k - 1), CardCentre(k), _celebrityCards[k - 1].ruleAmount, _celebrityCards[k].ruleAmount);
        }
    }

    /// <summary>Sets the bar's height between two heights as the stars lie between two totals, and the star counter at its end.</summary>
    public void ScrollFillPositioner(float minY, float maxY, long minStar, long maxStar)
    {
        var stars = DataController.gatchaData.totalStar;
        var ratio = maxStar > minStar ? Math.Clamp((float)(stars - minStar) / (maxStar - minStar), 0f, 1f) : 1f;
        var height = minY + ((maxY - minY) * ratio);
        if (sideFill != null)
        {
            sideFill.sizeDelta = new Vector2(sideFill.sizeDelta.X, height);
            if (starCounter != null)
            {
                starCounter.anchoredPosition = new Vector2(starCounter.anchoredPosition.X, sideFill.anchoredPosition.Y - height);
            }
        }
    }

    /// <summary>The income and power labels.</summary>
    public void UpdateUI()
    {
        SetText(incomeText, Format("earnings", DataController.generalData.mps.ToString() + "/s"));
        TeamPowerChanged();
    }

    public void TeamPowerChanged() => SetText(powerText, Format("teamPower", DataController.teamData.tmpTotalPower.ToString()));

    /// <summary>Draws the club's crest as the records hold it.</summary>
    public void ChangeCrest() => _crest.ChangeToTeamCrest();

    public void BackButtonClicked() => GameManager.MainScreenOrNull?.ActiveTabChanged(0);

    public void CrestEditClicked()
    {
        GameManager.AudioController?.PlayAudio(AudioTypes.BUTTON);
        crestEdit?.Show();
    }

    public void TeamNameEditButtonPressed() => nameEditPopUp?.Open(false);

    public void StadiumNameEditButtonPressed() => nameEditPopUp?.Open(true);

    /// <summary>The name editor saved a name: both labels show the club's names again.</summary>
    public void NameEditDone()
    {
        SetText(teamNameText, DataController.teamData.teamName);
        SetText(stadiumNameText, DataController.teamData.stadiumName);
    }

    public void ProgressionTabClicked()
    {
    }

    public void CollectionTabClicked()
    {
    }

    protected override void OnEnable()
    {
        if (!_initialized)
        {
            return;
        }

        if (!_listening)
        {
            _listening = true;
            EventManager.StartListening(GameEvents.CrestEdited, _crestEdited ??= ChangeCrest);
            EventManager.StartListening(GameEvents.GatchaProgressEdited, _progressEdited ??= UpdateUI);
            EventManager.StartListening(GameEvents.TeamPowerChanged, _powerChanged ??= _ => TeamPowerChanged());
        }

        ChangeCrest();
        UpdateUI();
        RefreshCards();
        ApplyGate();
        DataController.facilityData.ReCalculateMPS();
    }

    protected override void OnDisable() => StopListening();

    protected override void OnDestroy() => StopListening();

    private void RefreshCards()
    {
        if (_celebCount > 0)
        {
            for (var i = Math.Max(_currentCelebInterval, 0); i < _celebCount; i++)
            {
                if (!_celebrityCards[i].SetCelebrityState(false))
                {
                    _currentCelebInterval = i;
                    break;
                }

                if (i == _celebCount - 1)
                {
                    _currentCelebInterval = -1;
                }
            }

            DataController.gatchaData.LastOpenCelebIndex = _currentCelebInterval == -1 ? -1 : _celebrityCards[_currentCelebInterval].Index;
            ConstructSideScroll();
        }

        SetText(starText, DataController.gatchaData.totalStar.ToString(CultureInfo.InvariantCulture) + "<sprite=0>");
    }

    private void ApplyGate()
    {
        var open = DataController.prestigeData.currentPrestige > 0;
        if (scroll != null)
        {
            scroll.vertical = open;
        }

        lockScreen?.SetActive(!open);
        if (content != null)
        {
            content.anchoredPosition = new Vector2(content.anchoredPosition.X, open ? OpenContentY : LockedContentY);
        }
    }

    private float CardCentre(int card) => (_celebCardHeight / 2f) + (_celebrityCards[card].Index * celebrityCardOffset);

    private void StopListening()
    {
        if (_listening)
        {
            _listening = false;
            EventManager.StopListening(GameEvents.CrestEdited, _crestEdited!);
            EventManager.StopListening(GameEvents.GatchaProgressEdited, _progressEdited!);
            EventManager.StopListening(GameEvents.TeamPowerChanged, _powerChanged!);
        }
    }

    private static string Format(string key, string value) =>
        string.Format(CultureInfo.InvariantCulture, "<color=#EBB2F8>{0}:</color> <sprite=0> {1}", LocalizationManager.GetLocalizedText(key, TextType.NORMAL), value);

    private static void SetText(RichText? label, string text)
    {
        if (label != null)
        {
            label.text = text;
        }
    }
}
