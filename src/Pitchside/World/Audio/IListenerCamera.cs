using Pitchside.Engine.World;

namespace Pitchside.World.Audio;

/// <summary>The camera the club is heard from: how close it is zoomed sets the world's volumes.</summary>
public interface IListenerCamera
{
    /// <summary>The camera shown now; null before the world has one.</summary>
    Camera? ListenerCamera { get; }
}
