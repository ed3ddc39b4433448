/*
 * Plays game audio through raylib. Open is the way to get a device, and it falls back to a silent
 * one when the output cannot be used. CreateSound uploads an effect and also keeps its 16-bit
 * samples and rate; the handle it returns leads later calls to all three. One-shot effects play
 * the uploaded sound, while music and ambience build a LoopStream from the kept samples, which
 * Update has to keep feeding. Dispose releases streams and sounds before closing the device.
 */
using Pitchside.Platform;
using Pitchside.Platform.Audio;
using Raylib_cs;

namespace Pitchside.Desktop.Audio;

/// <summary>
/// The speakers: each code-made effect becomes a raylib sound, and the music and the world's ambience beds are
/// each streamed from their samples as a seamless loop.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>
    /// This list and the next two run in parallel: entry n of each belongs to handle Id n + 1, so
    /// the first sound has Id 1 and index 0. Removing a single entry would make later handles point
    /// at the wrong sound.
    /// </summary>
    private readonly List<Sound> _sounds = [];
    private readonly List<short[]> _samples = [];
    private readonly List<int> _rates = [];
    /// <summary>
    /// Keyed by handle Id, so a sound has at most one loop running.
    /// </summary>
    private readonly Dictionary<int, LoopStream> _loops = [];
    private LoopStream? _music;
    /// <summary>
    /// Kept apart from the stream so that music started while disabled begins paused.
    /// </summary>
    private bool _musicEnabled = true;

    private RaylibAudioDevice()
    {
    }

    public bool IsAvailable => true;

    /// <summary>Opens the sound output, or gives the silent device (with one log line) when there is none.</summary>
    public static IAudioDevice Open()
    {
        if (!AudioProbe.MayHaveOutput())
        {
            GameLog.Info("No sound card or sound server found; the game runs silently.");
            return new SilentAudioDevice();
        }

        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            GameLog.Info("No audio output could be opened; the game runs silently.");
            return new SilentAudioDevice();
        }

        return new RaylibAudioDevice();
    }

    public SoundHandle CreateSound(float[] samples, int sampleRate)
    {
        if (samples.Length == 0 || sampleRate <= 0)
        {
            return SoundHandle.None;
        }

        var pcm = ToPcm16(samples);
        Sound sound;
        // Pinning stops the collector moving the array while raylib reads it through the raw
        // pointer.
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)sampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }

        // A sound without frames means the upload failed; returning before the lists are touched
        // keeps them in step.
        if (sound.FrameCount == 0)
        {
            return SoundHandle.None;
        }

        _sounds.Add(sound);
        _samples.Add(pcm);
        _rates.Add(sampleRate);
        return new SoundHandle(_sounds.Count);
    }

    public void Play(SoundHandle sound, float volume)
    {
        if (TryGet(sound, out var s))
        {
            Raylib.SetSoundVolume(s, Math.Clamp(volume, 0f, 1f));
            Raylib.PlaySound(s);
        }
    }

    public void Stop(SoundHandle sound)
    {
        if (TryGet(sound, out var s))
        {
            Raylib.StopSound(s);
        }
    }

    public bool IsPlaying(SoundHandle sound) => TryGet(sound, out var s) && Raylib.IsSoundPlaying(s);

    public void PlayMusicLoop(SoundHandle music, float volume)
    {
        // Checked before StopMusic, so an unknown handle leaves the current music playing.
        if (!Uploaded(music))
        {
            return;
        }

        StopMusic();
        _music = new LoopStream(_samples[music.Id - 1], _rates[music.Id - 1], volume, paused: !_musicEnabled);
    }

    public void StopMusic()
    {
        _music?.Dispose();
        _music = null;
    }

    public void SetMusicEnabled(bool enabled)
    {
        _musicEnabled = enabled;
        _music?.SetPaused(!enabled);
    }

    public void SetMusicVolume(float volume) => _music?.SetVolume(volume);

    public void PlayLoop(SoundHandle sound, float volume)
    {
        // A loop already running only changes volume and keeps its place, so repeated calls do not
        // restart it.
        if (_loops.TryGetValue(sound.Id, out var playing))
        {
            playing.SetVolume(volume);
        }
        else if (Uploaded(sound))
        {
            _loops[sound.Id] = new LoopStream(_samples[sound.Id - 1], _rates[sound.Id - 1], volume, paused: false);
        }
    }

    public void SetLoopVolume(SoundHandle sound, float volume)
    {
        if (_loops.TryGetValue(sound.Id, out var playing))
        {
            playing.SetVolume(volume);
        }
    }

    public void StopLoop(SoundHandle sound)
    {
        // Taken out of the dictionary before disposal, so Update cannot feed an unloaded stream.
        if (_loops.Remove(sound.Id, out var playing))
        {
            playing.Dispose();
        }
    }

    /// <summary>
    /// Needs calling regularly, or the streams run dry: at 44100 Hz, for example, one chunk of 4096
    /// frames lasts about 93 ms.
    /// </summary>
    public void Update()
    {
        if (_musicEnabled)
        {
            _music?.Update();
        }

        foreach (var loop in _loops.Values)
        {
            loop.Update();
        }
    }

    public void Dispose()
    {
        // Streams and sounds are unloaded while the device is still open, hence CloseAudioDevice
        // comes last.
        StopMusic();
        foreach (var loop in _loops.Values)
        {
            loop.Dispose();
        }

        _loops.Clear();
        foreach (var sound in _sounds)
        {
            Raylib.UnloadSound(sound);
        }

        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>
    /// 16-bit samples from the synthesiser's floats: clipped to full scale, and a broken sample (NaN, infinity)
    /// is silence rather than a click at full volume.
    /// </summary>
    internal static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            // The finite test has to come first, because Math.Clamp passes NaN through.
            var s = float.IsFinite(samples[i]) ? Math.Clamp(samples[i], -1f, 1f) : 0f;
            // Scaling by 32767 keeps both ends in range: 1 gives 32767, -1 gives -32767, and 0.5
            // gives 16383.5, rounded to the even 16384.
            pcm[i] = (short)MathF.Round(s * short.MaxValue);
        }

        return pcm;
    }

    private bool Uploaded(SoundHandle sound) => sound.IsValid && sound.Id <= _samples.Count;

    /// <summary>
    /// An unknown handle yields false and a default sound, which makes Play and Stop do nothing and
    /// IsPlaying answer false.
    /// </summary>
    private bool TryGet(SoundHandle handle, out Sound sound)
    {
        if (handle.IsValid && handle.Id <= _sounds.Count)
        {
            sound = _sounds[handle.Id - 1];
            return true;
        }

        sound = default;
        return false;
    }
}
