using Pitchside.Engine;
using Pitchside.Engine.Animation;
using Pitchside.Platform;

namespace Pitchside.Ads.Contracts;

/// <summary>
/// The contract helicopter: it enters the world on one of its three routes, chosen at random, with its notice on the
/// club tab; a tap on it opens the contract offer, and either the tap or the end of its flight takes it and its
/// notice away again.
/// </summary>
public sealed class WorldAdHeliController : Component
{
    /// <summary>The number of routes the helicopter can fly.</summary>
    public const int routeCount = 3;

    /// <summary>The tag the world's tap routing knows the helicopter by.</summary>
    public const string Tag = "WorldAdHeli";

    public const string RouteIdParameter = "routeId";
    public const string StartRouteTrigger = "startRoute";

    /// <summary>The helicopter's flight animation.</summary>
    public Animator? animator;

    public AdContractController? adContractController;

    /// <summary>Shows the mark on the club tab while the helicopter is in the world, and hides it again.</summary>
    public Action? showHeliNotice, hideHeliNotice;

    /// <summary>True from entering the world until a tap or the end of the flight takes the helicopter away.</summary>
    public bool InWorld { get; private set; }

    /// <summary>Brings the helicopter in on a random route; one already flying starts over on the new route.</summary>
    public void EnterWorld()
    {
        InWorld = true;
        gameObject.SetActive(true);
        showHeliNotice?.Invoke();
        if (animator != null)
        {
            animator.SetInteger(RouteIdParameter, GameRandom.Range(0, routeCount));
            animator.SetTrigger(StartRouteTrigger);
        }
    }

    /// <summary>The tap on the helicopter: opens the contract offer once and takes the helicopter away.</summary>
    public void Clicked()
    {
        if (!InWorld)
        {
            GameLog.Info("Contract helicopter tapped while away; nothing to offer");
            return;
        }

        Leave();
        adContractController?.OpenAdPopUp();
    }

    /// <summary>The end of the flight: the helicopter flew away without a tap, so nothing is offered.</summary>
    public void AnimationCompleted()
    {
        if (InWorld)
        {
            Leave();
        }
    }

    private void Leave()
    {
        InWorld = false;
        hideHeliNotice?.Invoke();
        // Back to rest, so the next entry never finishes the flight this one left half-flown.
        animator?.Play(HelicopterBuilder.RestState);
        gameObject.SetActive(false);
    }
}
