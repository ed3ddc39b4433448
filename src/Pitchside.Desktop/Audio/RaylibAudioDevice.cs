using Pitchside.Platform;
using Pitchside.Platform.Audio;
using Raylib_cs;

namespace Pitchside.Desktop.Audio;

/// <summary>
/// The speakers: each code-made effect becomes a raylib sound, and the music is streamed from its samples chunk by
/// chunk, wrapping at the end, so the loop has no seam and pausing keeps its place.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private const int StreamChunkFrames = 4096;
    private readonly List<Sound> _sounds = [];
    private readonly List<short[]> _samples = [];
    private readonly List<int> _rates = [];
    private readonly short[] _chunk = new short[StreamChunkFrames];
    private AudioStream _stream;
    private bool _streamLoaded;
    private short[]? _music;
    private int _musicCursor;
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
        if (!music.IsValid || music.Id > _samples.Count)
        {
            return;
        }

        StopMusic();
        Raylib.SetAudioStreamBufferSizeDefault(StreamChunkFrames);
        _stream = Raylib.LoadAudioStream((uint)_rates[music.Id - 1], 16, 1);
        _streamLoaded = true;
        _music = _samples[music.Id - 1];
        _musicCursor = 0;
        Raylib.SetAudioStreamVolume(_stream, Math.Clamp(volume, 0f, 1f));
        Feed();
        Raylib.PlayAudioStream(_stream);
        if (!_musicEnabled)
        {
            Raylib.PauseAudioStream(_stream);
        }
    }

    public void StopMusic()
    {
        if (_streamLoaded)
        {
            Raylib.StopAudioStream(_stream);
            Raylib.UnloadAudioStream(_stream);
            _streamLoaded = false;
        }

        _music = null;
    }

    public void SetMusicEnabled(bool enabled)
    {
        _musicEnabled = enabled;
        if (!_streamLoaded)
        {
            return;
        }

        if (enabled)
        {
            Raylib.ResumeAudioStream(_stream);
        }
        else
        {
            Raylib.PauseAudioStream(_stream);
        }
    }

    public void Update()
    {
        if (_streamLoaded && _musicEnabled)
        {
            Feed();
        }
    }

    public void Dispose()
    {
        StopMusic();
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
            var s = float.IsFinite(samples[i]) ? Math.Clamp(samples[i], -1f, 1f) : 0f;
            pcm[i] = (short)MathF.Round(s * short.MaxValue);
        }

        return pcm;
    }

    private void Feed()
    {
        var music = _music;
        if (music == null || music.Length == 0)
        {
            return;
        }

        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            for (var i = 0; i < _chunk.Length; i++)
            {
                _chunk[i] = music[_musicCursor];
                _musicCursor = _musicCursor + 1 == music.Length ? 0 : _musicCursor + 1;
            }

            fixed (short* data = _chunk)
            {
                Raylib.UpdateAudioStream(_stream, data, _chunk.Length);
            }
        }
    }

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
