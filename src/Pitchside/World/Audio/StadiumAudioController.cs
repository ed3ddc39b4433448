using System.Collections;
using Pitchside.Data;
using Pitchside.Data.Store;
using Pitchside.Engine;
using Pitchside.Platform;
using Pitchside.Platform.Audio;
using Pitchside.Shell;
using Pitchside.Shell.Audio;

namespace Pitchside.World.Audio;

/// <summary>
/// The stadium's crowd: every few seconds, if the stadium is built and its sound is on, a cheer, a chant, a
/// groan or applause rings out; the murmur under them waits for the stadium to be built.
/// </summary>
public sealed class StadiumAudioController : Component
{
    /// <summary>The longest pause between two crowd moments, in whole seconds.</summary>
    public const int LongestPause = 9;

    public List<AudioClip> clips = [];

    /// <summary>The source the crowd moments play on.</summary>
    public WorldSoundSource? source;

    /// <summary>The stadium's ambience bed, silent while the stadium is not built.</summary>
    public WorldSoundSource? murmur;

    private readonly WaitSeconds[] _pauses = new WaitSeconds[LongestPause + 1];
    private readonly Dictionary<AudioClip, WaitSeconds> _clipWaits = [];
    private Routine? _routine;
    private Random? _random;
    private Action<bool>? _onFxMuteChanged;

    private static bool StadiumBuilt => DataController.facilityData.facilityLevels is { Length: > 0 } levels && levels[0] != 0;

    protected override void OnEnable()
    {
        _onFxMuteChanged ??= FxMuteChanged;
        AudioController.FxMuteChanged += _onFxMuteChanged;
        if (PrefsController.GetBool(SettingsKeys.SoundOn, true))
        {
            StartCrowd();
        }
    }

    protected override void OnDisable()
    {
        AudioController.FxMuteChanged -= _onFxMuteChanged;
        StopRoutine(_routine);
        _routine = null;
    }

    // Sound switched on after the club was built with it off: the crowd starts then, not at the next launch.
    private void FxMuteChanged(bool muted)
    {
        if (!muted && _routine is null or { isDone: true })
        {
            StartCrowd();
        }
    }

    private void StartCrowd()
    {
        // Nobody hears the crowd without speakers; its clips would be made only to learn their lengths.
        if (!AudioDevices.Current.IsAvailable)
        {
            return;
        }

        // Every wait is made and every clip uploaded before the routine runs, so no frame allocates once it plays.
        for (var i = 0; i < _pauses.Length; i++)
        {
            _pauses[i] ??= new WaitSeconds(i);
        }

        foreach (var clip in clips)
        {
            LengthOf(clip);
            SoundBank.Handle(clip, 0);
        }

        // A generator of its own, so the crowd's draws never shift the ones the game's rules make.
        _random ??= GameRandom.CreateTimeSeeded();
        _routine = StartRoutine(Crowd());
    }

    protected override void Update()
    {
        murmur?.Held = !StadiumBuilt;
    }

    private IEnumerator Crowd()
    {
        while (true)
        {
            yield return Pause(_random!.Next(0, LongestPause + 1));
            if (source is { Enabled: true } && clips.Count > 0 && StadiumBuilt)
            {
                var clip = clips[_random.Next(0, clips.Count)];
                source.PlayOneShot(clip);
                yield return LengthOf(clip);
            }
        }
    }

    private WaitSeconds Pause(int seconds) => _pauses[seconds] ??= new WaitSeconds(seconds);

    private WaitSeconds LengthOf(AudioClip clip)
    {
        if (!_clipWaits.TryGetValue(clip, out var wait))
        {
            wait = new WaitSeconds(clip.Length);
            _clipWaits[clip] = wait;
        }

        return wait;
    }
}
