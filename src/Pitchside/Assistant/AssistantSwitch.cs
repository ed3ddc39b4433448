using Pitchside.Engine;

namespace Pitchside.Assistant;

/// <summary>
/// Whether this run of the game has the assistant at all (its tutorials and hints): the player's own play does;
/// tests, galleries, scripted runs and benches, which expect the game screen free at once, do not unless they ask.
/// A fresh launch starts without it.
/// </summary>
public static class AssistantSwitch
{
    static AssistantSwitch() => GameRuntime.AddProcessReset(nameof(AssistantSwitch), () => On = false);

    public static bool On { get; set; }
}
