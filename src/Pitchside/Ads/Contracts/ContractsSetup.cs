using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell;
using Pitchside.Shell.Toolkit;
using Pitchside.World.Ground;
using Pitchside.World.Scene;

namespace Pitchside.Ads.Contracts;

/// <summary>Gives the game screen its contracts: the helicopter over the club, its notice on the club tab, and the contract timer.</summary>
public static class ContractsSetup
{
    /// <summary>Builds the helicopter and the contract controller on <paramref name="ground"/>; the notice goes on <paramref name="clubTabButton"/> when given.</summary>
    public static AdContractController Attach(ClubGround ground, LayoutData? layout, RectTransform? clubTabButton)
    {
        var heli = HelicopterBuilder.Build(ground.Root.transform, layout);
        var contracts = new GameObject("AdContracts", ground.Root.transform).AddComponent<AdContractController>();
        contracts.heliController = heli;
        heli.adContractController = contracts;
        if (clubTabButton != null)
        {
            heli.heliNotice = Notice(clubTabButton);
        }

        return contracts;
    }

    /// <summary>The mark in the club tab's top left corner that says a contract flies over the club: a coin on a purple disc.</summary>
    public static GameObject Notice(RectTransform button)
    {
        var rect = UiKit.Rect("HeliNotice", button, new Vector2(0f, 1f), new Vector2(28, -26), new Vector2(58, 58));
        var disc = UiKit.Panel(rect, ShellPalette.Purple, 29f);
        disc.shape = ImageShape.Circle;
        disc.raycastTarget = false;
        disc.shadowOffset = new Vector2(0, -4);
        disc.shadowColor = ShellPalette.EdgeOf(ShellPalette.Purple);
        UiKit.Icon(UiKit.Rect("Icon", rect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, 40)), "Icons/Coin");
        rect.gameObject.SetActive(false);
        return rect.gameObject;
    }
}
