using Pitchside.Data.Store;
using Pitchside.Engine;
using Pitchside.Shell;
using Pitchside.Shell.Audio;
using Pitchside.World.Ground;

namespace Pitchside.World.Audio;

/// <summary>
/// The club's ambience: every world sound gets louder as the camera comes closer, and all of them fall silent
/// while sound effects are off or a menu screen covers the club; the world is heard again only when neither holds.
/// </summary>
public sealed class WorldAudioController : Component
{
    /// <summary>The world sounds whose volume follows the zoom (the layout's ambience and the stadium's crowd).</summary>
    public List<WorldSoundSource> worldAudioSources = [];

    /// <summary>The contract helicopter's sound, set by whoever flies it; muted with the world, not zoomed.</summary>
    public WorldSoundSource? heliAudioSource;

    /// <summary>Sound effects are switched off.</summary>
    public bool globalMute;

    /// <summary>A menu screen covers the club.</summary>
    public bool worldInputMute;

    /// <summary>The camera whose zoom sets the volumes.</summary>
    public IListenerCamera? cameraController;

    private readonly List<float> _initAudioVolumes = [];
    private int _audioCount;
    private bool _started;
    private Action<bool>? _onFxMuteChanged;

    /// <summary>
    /// What the zoom adds to a world sound's authored volume: +0.25 at the closest zoom, +0.05 at the widest.
    /// The club's camera zooms over 30-100 units, so that range is first laid linearly onto the 10-30 the
    /// loudness curve was tuned for.
    /// </summary>
    public static float ZoomVolumeBoost(float orthographicSize)
    {
        var zoom = Math.Clamp(orthographicSize, ClubFraming.ZoomInSize, ClubFraming.ZoomOutSize);
        var tuned = 10f + ((zoom - ClubFraming.ZoomInSize) * 20f / (ClubFraming.ZoomOutSize - ClubFraming.ZoomInSize));
        return (21f - (0.6f * tuned)) / 60f;
    }

    /// <summary>Sets every world sound's volume from the camera's zoom.</summary>
    public void CheckCameraDistance()
    {
        if (cameraController?.ListenerCamera is not { } camera)
        {
            return;
        }

        var boost = ZoomVolumeBoost(camera.orthographicSize);
        var count = Math.Min(_audioCount, Math.Min(worldAudioSources.Count, _initAudioVolumes.Count));
        for (var i = 0; i < count; i++)
        {
            worldAudioSources[i].Volume = _initAudioVolumes[i] + boost;
        }
    }

    /// <summary>Sound effects switched off: the world goes quiet.</summary>
    public void Mute()
    {
        globalMute = true;
        SetEnabled(false);
    }

    /// <summary>Sound effects switched on: the world is heard again unless a menu covers it.</summary>
    public void Unmute()
    {
        globalMute = false;
        SetEnabled(!worldInputMute);
    }

    /// <summary>A menu screen opened over the club.</summary>
    public void WorldInputControllerMute()
    {
        worldInputMute = true;
        SetEnabled(false);
    }

    /// <summary>The club is shown again: heard unless sound effects are off.</summary>
    public void WorldInputControllerUnMute()
    {
        worldInputMute = false;
        SetEnabled(!globalMute);
    }

    /// <summary>Takes the helicopter's sound into the world's muting, in the state the world is in now.</summary>
    public void SetHeliAudioSource(WorldSoundSource? source)
    {
        heliAudioSource = source;
        source?.Enabled = !globalMute && !worldInputMute;
    }

    protected override void OnEnable()
    {
        _onFxMuteChanged ??= FxMuteChanged;
        AudioController.FxMuteChanged += _onFxMuteChanged;
        if (_started)
        {
            PlayAll();
        }
    }

    protected override void Start()
    {
        _audioCount = worldAudioSources.Count;
        _initAudioVolumes.Clear();
        foreach (var source in worldAudioSources)
        {
            _initAudioVolumes.Add(source.Volume);
        }

        globalMute = !PrefsController.GetBool(SettingsKeys.SoundOn, true);
        SetEnabled(!globalMute && !worldInputMute);
        CheckCameraDistance();
        _started = true;
        PlayAll();
    }

    protected override void OnDisable()
    {
        AudioController.FxMuteChanged -= _onFxMuteChanged;
        // The loops live on the device, not in the scene: a club that goes away must take its sound with it.
        foreach (var source in worldAudioSources)
        {
            source.Stop();
        }

        heliAudioSource?.Stop();
    }

    private void FxMuteChanged(bool muted)
    {
        if (muted)
        {
            Mute();
        }
        else
        {
            Unmute();
        }
    }

    private void PlayAll()
    {
        foreach (var source in worldAudioSources)
        {
            source.Play();
        }
    }

    private void SetEnabled(bool on)
    {
        foreach (var source in worldAudioSources)
        {
            source.Enabled = on;
        }

        heliAudioSource?.Enabled = on;
    }
}
