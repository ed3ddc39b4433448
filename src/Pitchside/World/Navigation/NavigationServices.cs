using Pitchside.Game.Services;

namespace Pitchside.World.Navigation;

#pragma warning disable IDE1006 // the authored references keep the field names the scene builders and tests set
/// <summary>The club camera's controller on <see cref="GameManager"/>; it is the rig the graphics setting switches too.</summary>
public static class NavigationServices
{
    extension(GameManager manager)
    {
        /// <summary>The club camera's controller (dimming, zoom), set when the world is built.</summary>
        public CameraController? cameraController
        {
            get => manager.Get<CameraController>();
            set
            {
                manager.Set(value);
                manager.Set<ICameraRig>(value);
            }
        }
    }

    extension(GameManager)
    {
        /// <summary>The club camera's controller, or null when no world is built (headless screens, the gallery).</summary>
        public static CameraController? CameraController => GameManager.Find<CameraController>();
    }
}
