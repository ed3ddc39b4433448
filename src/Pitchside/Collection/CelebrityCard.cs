using System.Globalization;
using System.Numerics;
using Pitchside.Data;
using Pitchside.Data.Configuration;
using Pitchside.Engine;
using Pitchside.Engine.Animation;
using Pitchside.Engine.Tweening;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game.Services;
using Pitchside.Shell;
using Pitchside.Shell.Audio;
using Pitchside.Shell.Localization;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Collection;

/// <summary>
/// One celebrity on the club screen, in one of three looks: closed (not enough lifetime stars), completed (ready
/// to claim, with its Claim button) and claimed (signed for the club). Claiming plays a short celebration and the
/// claimed look follows 1.5 s later.
/// </summary>
public sealed class CelebrityCard : Component
{
    /// <summary>Seconds from a claim to the claimed look.</summary>
    public const float ClaimedLookDelay = 1.5f;

    public const string ClaimAnimationState = "animation";

    public Image? portrait;
    public RichText? nameText, roleText, benefitText, starText;
    public GameObject? closedLook, completedLook, claimedLook;
    public GameObject? claimAnimationObject;
    public Animator? claimAnimation;
    public ParticleBurst? claimBurst;

    // What each celebrity is known for, by the entry's id.
    private static readonly string[] RoleKeys =
    [
        "celebrityRole0", "celebrityRole1", "celebrityRole2", "celebrityRole3",
        "celebrityRole4", "celebrityRole5", "celebrityRole6", "celebrityRole7",
    ];

    private int _index = -1;
    private bool _clickable;
    private Action? _showClaimedLook;

    public int Index => _index;

    public bool IsClickable => _clickable;

#pragma warning disable IDE1006 // the name the card's threshold goes by across the game
    /// <summary>The lifetime stars this celebrity needs.</summary>
    public long ruleAmount => (long)Entry.ruleAmount;
#pragma warning restore IDE1006

    private ConfigurationInfo.GatchaData Entry => DataController.configurationInfo.gatchaData[_index];

    /// <summary>Shows celebrity <paramref name="index"/> of the configured list; true when it is unlocked.</summary>
    public bool Construct(int index)
    {
        _index = index;
        var entry = Entry;
        if (portrait != null)
        {
            portrait.sprite = entry.avatar;
        }

        SetText(nameText, entry.gatchaName);
        SetText(roleText, entry.gatchaId >= 0 && entry.gatchaId < RoleKeys.Length ? LocalizationManager.GetLocalizedText(RoleKeys[entry.gatchaId], TextType.NORMAL) : "");
        SetText(benefitText, string.Format(CultureInfo.InvariantCulture, "+{0}% <sprite={1}>", entry.benefitAmount, (int)entry.benefitType));
        SetText(starText, ruleAmount.ToString("N0", CultureInfo.InvariantCulture) + " <sprite=0>");
        return SetCelebrityState(false);
    }

    /// <summary>Puts the card in the look its stars and claims give; true when unlocked.</summary>
    public bool SetCelebrityState(bool playAnim)
    {
        var gatcha = DataController.gatchaData;
        // Strictly more stars than the threshold: a total exactly at it leaves the card closed.
        var unlocked = ruleAmount < gatcha.totalStar;
        var claimed = unlocked && gatcha.IsClaimed(Entry.gatchaName);
        closedLook?.SetActive(!unlocked);
        completedLook?.SetActive(unlocked && !claimed);
        if (claimed)
        {
            if (playAnim)
            {
                claimedLook?.SetActive(false);
                claimAnimationObject?.SetActive(true);
                claimAnimation?.Play(ClaimAnimationState);
                claimBurst?.Emit(40);
                transform.TweenPunchScale(new Vector3(0.06f, 0.06f, 0f), 0.4f, 6, 0.6f);
                CancelInvoke(_showClaimedLook ??= ShowClaimedLook);
                Invoke(_showClaimedLook, ClaimedLookDelay);
            }
            else if (_showClaimedLook == null || !IsInvoking(_showClaimedLook))
            {
                ShowClaimedLook();
            }
        }
        else
        {
            claimedLook?.SetActive(false);
        }

        _clickable = unlocked && !claimed;
        if (starText != null)
        {
            starText.color = unlocked ? ShellPalette.Text : ShellPalette.MutedText;
        }

        return unlocked;
    }

    /// <summary>A tap: a claimable celebrity joins the club for good.</summary>
    public void Clicked()
    {
        if (!_clickable)
        {
            return;
        }

        GameManager.AudioController?.PlayAudio(AudioTypes.GOLD_BUY);
        if (DataController.gatchaData.CardCollected(_index))
        {
            SetCelebrityState(true);
            EventManager.TriggerEvent(GameEvents.GatchaProgressEdited);
        }
    }

    /// <summary>Shows or hides the Claim button of the completed look.</summary>
    public void SetRedeemActive(bool active) => completedLook?.SetActive(active);

    private void ShowClaimedLook()
    {
        claimAnimationObject?.SetActive(false);
        claimedLook?.SetActive(true);
    }

    private static void SetText(RichText? label, string text)
    {
        if (label != null)
        {
            label.text = text;
        }
    }
}
