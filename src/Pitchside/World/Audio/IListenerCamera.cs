using Pitchside.Engine.World;

namespace Pitchside.World.Audio;

/// <summary>The camera the club is heard from: how close it is zoomed sets the world's volumes.</summary>
public interface IListenerCamera
{
    /// <summary>Closest zoom: a single facility fills most of the portrait screen.</summary>
    public const float ZoomInSize = 30f;

    /// <summary>Widest zoom: the whole club at its last stage fits between the bars and beside the buttons.</summary>
    public const float ZoomOutSize = 175f;

    /// <summary>The camera shown now; null before the world has one.</summary>
    Camera? ListenerCamera { get; }
}
