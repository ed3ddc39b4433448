using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.Tweening;
using Pitchside.Platform;
using Pitchside.World;

namespace Pitchside.Game.Facilities;

/// <summary>
/// The quick-buy bubble above a facility: shown while a level is affordable (after the first prestige), a tap buys
/// every level the money pays for and the bubble pops. A hide asked for while it pops waits for the pop to end.
/// </summary>
public sealed class WorldFastUpdater : Component
{
    /// <summary>Scale of the bubble while it waits to be tapped.</summary>
    public const float ShownScale = 2.2f;

    /// <summary>Radius of the tap ball at scale 1; the bubble is shown at <see cref="ShownScale"/>.</summary>
    public const float TapRadius = 0.7f;

    public int id;
    public WorldFacility? worldFacility;

    public bool _scaling;
    public bool _closeObject;

    protected override void Awake() => WorldTapTarget.Make(gameObject, TapRadius);

    public void ChangeSprite(bool activate)
    {
        if (_scaling)
        {
            _closeObject = !activate;
            return;
        }

        gameObject.SetActive(activate);
        if (activate)
        {
            transform.localScale = new Vector3(ShownScale);
        }
    }

    /// <summary>A tap on the bubble.</summary>
    public void Clicked()
    {
        GameLog.Info("Clicked: " + id);
        if (worldFacility == null)
        {
            return;
        }

        _scaling = true;
        FacilityPurchase.QuickBuy(worldFacility);
        transform.TweenScale(3f, 0.1f).SetEase(Ease.OutCubic).OnComplete(() =>
            transform.TweenScale(0f, 0.05f).SetEase(Ease.InCubic).OnComplete(PopEnded));
    }

    private void PopEnded()
    {
        if (_closeObject)
        {
            gameObject.SetActive(false);
        }

        _scaling = false;
        _closeObject = false;
    }
}
