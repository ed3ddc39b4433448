using Pitchside.Desktop.Ui;
using Pitchside.Desktop.World;

namespace Pitchside.Desktop.Host;

/// <summary>Draws one frame of the engine's scene: the world through the main camera, then the canvases over it.</summary>
internal sealed class SceneRenderer(WorldRenderer world, UiRenderer ui)
{
    public void Draw()
    {
        world.Draw();
        ui.Draw();
    }

    /// <summary>Starts building the models of the world just built on worker threads (see <see cref="WorldRenderer.BuildModelsAhead"/>).</summary>
    public void BuildModelsAhead() => world.BuildModelsAhead();
}
