using System.Numerics;
using Pitchside.Platform.Audio;
using Pitchside.Shell;
using Pitchside.Shell.Audio;

namespace Pitchside.World.Audio;

/// <summary>
/// A place in the club that sounds: it loops its ambience bed while playing and may fire one-off clips over it
/// (the stadium's cheers, a helicopter's pass). Disabling it silences both at once; re-enabling resumes the bed.
/// </summary>
public sealed class WorldSoundSource(string name, AudioClip? loopClip, float volume, Vector3 position)
{
    private SoundHandle _loop;
    private SoundHandle _oneShot;
    private float _volume = Math.Clamp(volume, 0f, 1f);
    private bool _enabled = true;
    private bool _held;
    private bool _playing;

    public string Name { get; } = name;

    /// <summary>The bed this source loops; none for a source that only fires clips.</summary>
    public AudioClip? LoopClip { get; } = loopClip;

    /// <summary>Where the sound comes from in the club.</summary>
    public Vector3 Position { get; } = position;

    /// <summary>Volume 0 to 1; a bed that is looping follows a change at once.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_loop.IsValid)
            {
                AudioDevices.Current.SetLoopVolume(_loop, _volume);
            }
        }
    }

    /// <summary>False while sound effects are off or a menu covers the club.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            Refresh();
        }
    }

    /// <summary>True while the place itself has nothing to sound (an unbuilt stadium has no crowd).</summary>
    public bool Held
    {
        get => _held;
        set
        {
            if (_held != value)
            {
                _held = value;
                Refresh();
            }
        }
    }

    private bool Audible => _enabled && !_held;

    /// <summary>Starts the bed (now, or as soon as the source is enabled and not held).</summary>
    public void Play()
    {
        _playing = true;
        Refresh();
    }

    /// <summary>Stops the bed and any clip until <see cref="Play"/>.</summary>
    public void Stop()
    {
        _playing = false;
        StopOneShot();
        Refresh();
    }

    /// <summary>Fires a clip over the bed at the source's volume; nothing while disabled or held.</summary>
    public void PlayOneShot(AudioClip clip)
    {
        if (!Audible)
        {
            return;
        }

        StopOneShot();
        _oneShot = SoundBank.Handle(clip, 0);
        AudioDevices.Current.Play(_oneShot, _volume);
    }

    private void Refresh()
    {
        var wanted = _playing && Audible && LoopClip != null;
        if (wanted && !_loop.IsValid)
        {
            _loop = SoundBank.Handle(LoopClip!, 0);
            AudioDevices.Current.PlayLoop(_loop, _volume);
        }
        else if (!wanted && _loop.IsValid)
        {
            AudioDevices.Current.StopLoop(_loop);
            _loop = SoundHandle.None;
        }

        if (!Audible)
        {
            StopOneShot();
        }
    }

    private void StopOneShot()
    {
        if (_oneShot.IsValid)
        {
            AudioDevices.Current.Stop(_oneShot);
            _oneShot = SoundHandle.None;
        }
    }
}
