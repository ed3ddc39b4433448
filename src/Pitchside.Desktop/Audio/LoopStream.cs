using Raylib_cs;

namespace Pitchside.Desktop.Audio;

/// <summary>
/// One looping sound streamed from its samples chunk by chunk, wrapping at the end, so the loop has no seam and
/// pausing keeps its place. The music and every ambience bed are one each.
/// </summary>
internal sealed unsafe class LoopStream : IDisposable
{
    public const int ChunkFrames = 4096;
    private readonly short[] _samples;
    private readonly short[] _chunk = new short[ChunkFrames];
    private AudioStream _stream;
    private int _cursor;
    private bool _paused;
    private bool _loaded;

    public LoopStream(short[] samples, int sampleRate, float volume, bool paused)
    {
        _samples = samples;
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        _stream = Raylib.LoadAudioStream((uint)sampleRate, 16, 1);
        _loaded = true;
        SetVolume(volume);
        Feed();
        Raylib.PlayAudioStream(_stream);
        SetPaused(paused);
    }

    public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(_stream, Math.Clamp(volume, 0f, 1f));

    public void SetPaused(bool paused)
    {
        _paused = paused;
        if (paused)
        {
            Raylib.PauseAudioStream(_stream);
        }
        else
        {
            Raylib.ResumeAudioStream(_stream);
        }
    }

    /// <summary>Tops the stream's buffers up; called once a frame.</summary>
    public void Update()
    {
        if (!_paused)
        {
            Feed();
        }
    }

    public void Dispose()
    {
        if (_loaded)
        {
            Raylib.StopAudioStream(_stream);
            Raylib.UnloadAudioStream(_stream);
            _loaded = false;
        }
    }

    private void Feed()
    {
        var samples = _samples;
        if (samples.Length == 0)
        {
            return;
        }

        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            for (var i = 0; i < _chunk.Length; i++)
            {
                _chunk[i] = samples[_cursor];
                _cursor = _cursor + 1 == samples.Length ? 0 : _cursor + 1;
            }

            fixed (short* data = _chunk)
            {
                Raylib.UpdateAudioStream(_stream, data, _chunk.Length);
            }
        }
    }
}
