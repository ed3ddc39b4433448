namespace Pitchside.Desktop.Host;

/// <summary>What the window shows: stepped once a frame with real time, then drawn into the canvas.</summary>
internal interface IFrameContent
{
    /// <summary>Runs one frame of the game with <paramref name="deltaSeconds"/> of real time.</summary>
    void Step(float deltaSeconds);

    /// <summary>Draws the frame into the canvas texture (already bound).</summary>
    void Draw();
}
