using System.Numerics;
using Pitchside.Engine.UI;
using Pitchside.Shell.Host;
using Pitchside.Shell.Toolkit;
using Pitchside.World.Ground.Gallery;
using Pitchside.World.Scene;

namespace Pitchside.World.Navigation.Gallery;

/// <summary>The club dimmed behind a pop-up card, in the screen gallery, to judge how dark the dimming reads.</summary>
public static class CameraRigGallery
{
    /// <summary>Opens the club at a middle stage with the dimming shown and a card over it.</summary>
    public static void OpenDimmed()
    {
        var ground = ClubGroundGallery.Open(3);
        var canvases = UiCanvases.Create();
        var input = WorldInputSetup.Attach(ground, WorldScene.Load().Layout, canvases.bottom.rectTransform);
        input.cameraController!.Blur(fast: true);

        var card = UiKit.Rect("SampleCard", canvases.popUps.rectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760, 620));
        UiKit.Panel(card, ShellPalette.PanelNavy, shadow: true);
        UiKit.Icon(UiKit.Rect("Coin", card, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260, 260)), "Icons/Coin");
    }

    [GalleryRegistration]
    internal static void Register() =>
        ScreenGallery.Register("club-dimmed", "the club dimmed behind a pop-up card", OpenDimmed);
}
