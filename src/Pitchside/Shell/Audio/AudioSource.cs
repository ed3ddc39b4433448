using Pitchside.Platform.Audio;

namespace Pitchside.Shell.Audio;

/// <summary>
/// One place sounds come from, like a speaker on the screen: it plays one clip at a time (playing again restarts
/// it), can fire overlapping one-shots, and as the music source loops and can be switched off and on.
/// </summary>
public sealed class AudioSource(int voice, bool loop = false)
{
    private SoundHandle _playing;
    private bool _enabled = true;

    /// <summary>The clip <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1f;

    public bool Loop { get; } = loop;

    /// <summary>Which upload of a clip this source uses; sources that must overlap use different voices.</summary>
    public int Voice { get; } = voice;

    /// <summary>A disabled source is silent; re-enabling a looping source resumes it.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (Loop)
            {
                AudioDevices.Current.SetMusicEnabled(value);
            }
            else if (!value)
            {
                Stop();
            }
        }
    }

    public void Play()
    {
        if (Clip == null)
        {
            return;
        }

        var handle = SoundBank.Handle(Clip, Voice);
        if (_playing.IsValid && _playing != handle && !Loop)
        {
            AudioDevices.Current.Stop(_playing);
        }

        _playing = handle;
        if (Loop)
        {
            // The music is one loop for the whole session: a rebuilt screen that asks for the same loop keeps it
            // playing where it is instead of starting it over.
            AudioDevices.Current.SetMusicEnabled(_enabled);
            if (SoundBank.MusicPlaying != handle)
            {
                AudioDevices.Current.PlayMusicLoop(handle, Volume);
                SoundBank.MusicPlaying = handle;
            }
        }
        else if (_enabled)
        {
            AudioDevices.Current.Play(handle, Volume);
        }
    }

    /// <summary>Plays another clip over whatever this source is playing, without replacing its clip.</summary>
    public void PlayOneShot(AudioClip oneShot)
    {
        if (_enabled)
        {
            AudioDevices.Current.Play(SoundBank.Handle(oneShot, Voice), Volume);
        }
    }

    public void Stop()
    {
        if (!_playing.IsValid)
        {
            return;
        }

        if (Loop)
        {
            AudioDevices.Current.StopMusic();
            SoundBank.MusicPlaying = SoundHandle.None;
        }
        else
        {
            AudioDevices.Current.Stop(_playing);
        }

        _playing = SoundHandle.None;
    }
}
