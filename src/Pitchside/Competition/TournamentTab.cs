using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Engine.Animation;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Shell.Rewards;

namespace Pitchside.Competition;

/// <summary>
/// The tournament screen's own logic: the shown team power and the collect button, which lights up with its
/// notice mark and attention animation whenever the tournament record has money waiting.
/// </summary>
public sealed class TournamentTab : Component
{

    public RichText? TeamPowerText;
    public Button? CollectButton;
    public Animator? CollectButtonAnim;
    public GameObject? CollectButtonNotifObject;

    /// <summary>The money waiting to be collected, on the collect button.</summary>
    public RichText? CollectAmountText;

    /// <summary>The boost's tap button, which the assistant frames when it explains the boost.</summary>
    public RectTransform? PowerButtonRect;

    /// <summary>The boost the tap button drives; the assistant's taps go through it as the player's would.</summary>
    public TournamentTabAtkDefPower? PowerBoost;

    public string teamPowerText = "";

    private readonly Action<InfNumberC> _teamPowerChanged;
    private readonly Action<bool> _matchMoney;
    private readonly Action<RushMatchResult> _rushMoney;
    private readonly Action _tournamentWon;
    private readonly Action _checkNotif;
    private readonly Action<bool> _amountChanged;
    private bool _animPlaying;
    private bool _listening;

    public TournamentTab()
    {
        _teamPowerChanged = _ => UpdatePowerTexts();
        _matchMoney = _ => MoneyArrived();
        _rushMoney = _ => MoneyArrived();
        _tournamentWon = MoneyArrived;
        _checkNotif = CheckNotif;
        _amountChanged = _ => UpdateCollectAmount();
    }

    public bool AnimPlaying => _animPlaying;

    public void UpdatePowerTexts()
    {
        teamPowerText = DataController.teamData.tmpTotalPower.ToString();
        if (TeamPowerText != null)
        {
            TeamPowerText.text = teamPowerText;
        }
    }

    public void CheckNotif()
    {
        UpdateCollectAmount();
        if (_animPlaying || DataController.TournamentData.Total == InfNumberC.Zero)
        {
            return;
        }

        ShowCollectable();
    }

    public void PlayScaleAnim()
    {
        if (CollectButtonAnim != null && CollectButtonAnim.gameObject.activeInHierarchy)
        {
            _animPlaying = true;
            CollectButtonAnim.Play("Scale");
        }
    }

    public void CollectClicked()
    {
        _animPlaying = false;
        CollectButtonAnim?.Play("Idle");
        SetCollectable(false);
        var collected = DataController.TournamentData.MoneyCollected();
        // The tournament tab keeps the world's input off, so closing the celebration must not turn it on.
        GameManager.PremiumMoneyPopUp?.Open(collected, false);
        UpdateCollectAmount();
    }

    /// <summary>Puts the waiting money on the collect button.</summary>
    public void UpdateCollectAmount()
    {
        if (CollectAmountText != null)
        {
            CollectAmountText.text = DataController.TournamentData.Total.ToString();
        }
    }

    /// <summary>
    /// The tournament tutorial's collect step: the button ready, and a sample prize of 1K when nothing waits. Prize money
    /// the club has won and not yet collected is kept as it is: the sample never takes the place of the player's winnings.
    /// </summary>
    public void TutorialClickPrep()
    {
        if (CollectButton != null)
        {
            CollectButton.interactable = true;
        }

        var record = DataController.TournamentData;
        if (record.Total == InfNumberC.Zero)
        {
            record.AccumulatedMoneyTournament = new InfNumberC(2, 10);
        }

        UpdateCollectAmount();
    }

    protected override void OnEnable()
    {
        EventManager.TriggerEvent(GameEvents.TournamentViewOn);
        if (!_listening)
        {
            EventManager.StartListening(GameEvents.TeamPowerChanged, _teamPowerChanged);
            EventManager.StartListening(GameEvents.MatchCompleted, _matchMoney);
            EventManager.StartListening(GameEvents.RushMatchCompleted, _rushMoney);
            EventManager.StartListening(GameEvents.TournamentWon, _tournamentWon);
            // The record raises this after every change of the waiting money, whoever caused it.
            EventManager.StartListening(GameEvents.TournamentMoneyAccumulated, _amountChanged);
            _listening = true;
        }

        UpdatePowerTexts();
        UpdateCollectAmount();
        Invoke(_checkNotif, 0.1f);
    }

    protected override void OnDisable()
    {
        _animPlaying = false;
        CancelInvoke(_checkNotif);
        if (_listening)
        {
            EventManager.StopListening(GameEvents.TeamPowerChanged, _teamPowerChanged);
            EventManager.StopListening(GameEvents.MatchCompleted, _matchMoney);
            EventManager.StopListening(GameEvents.RushMatchCompleted, _rushMoney);
            EventManager.StopListening(GameEvents.TournamentWon, _tournamentWon);
            EventManager.StopListening(GameEvents.TournamentMoneyAccumulated, _amountChanged);
            _listening = false;
        }
    }

    private void MoneyArrived()
    {
        UpdateCollectAmount();
        // A batch of no matches (a short absence) adds nothing; a button lit for nothing would pay nothing.
        if (DataController.TournamentData.Total == InfNumberC.Zero)
        {
            return;
        }

        _animPlaying = true;
        ShowCollectable();
    }

    private void ShowCollectable()
    {
        SetCollectable(true);
        PlayScaleAnim();
    }

    private void SetCollectable(bool collectable)
    {
        CollectButtonNotifObject?.SetActive(collectable);
        if (CollectButton != null)
        {
            CollectButton.interactable = collectable;
        }
    }
}
