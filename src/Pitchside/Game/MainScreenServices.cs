using Pitchside.Game.Services;

namespace Pitchside.Game;

#pragma warning disable IDE1006 // the authored references keep the field names the scene builders and tests set
/// <summary>The main screen's controller on <see cref="GameManager"/>: registered by the host, read by the hub's own code.</summary>
public static class MainScreenServices
{
    extension(GameManager manager)
    {
        /// <summary>The main screen's controller (authored reference); it is the scene's tab switching too.</summary>
        public GameController? gameController
        {
            get => manager.Get<GameController>();
            set
            {
                manager.Set(value);
                manager.Set<IMainScreen>(value);
            }
        }
    }

    extension(GameManager)
    {
        /// <summary>The main screen's controller, or null when there is none yet.</summary>
        public static GameController? GameControllerOrNull => GameManager.Find<GameController>();

        /// <summary>The main screen's controller; it throws while none is registered.</summary>
        public static GameController GameController => GameManager.Registered.Get<GameController>()
            ?? throw new InvalidOperationException("The main scene has no GameController registered.");
    }
}
