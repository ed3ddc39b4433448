using Pitchside.Engine;

namespace Pitchside.World.Audio;

/// <summary>The rotor of the contract helicopter: heard while the helicopter is in the sky, silent once it has gone.</summary>
public sealed class HelicopterSound : Component
{
    public WorldSoundSource? source;

    protected override void OnEnable() => source?.Play();

    protected override void OnDisable() => source?.Stop();
}
