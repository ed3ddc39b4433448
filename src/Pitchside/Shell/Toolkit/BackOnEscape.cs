using Pitchside.Engine;
using Pitchside.Game.Services;

namespace Pitchside.Shell.Toolkit;

/// <summary>On a screen over the world: Escape goes back to the world tab, as the back button of a phone would.</summary>
public sealed class BackOnEscape : Component
{
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape) && !GameManager.IsNull())
        {
            Input.ConsumeEscape();
            GameManager.MainScreen.ActiveTabChanged(0);
        }
    }
}
