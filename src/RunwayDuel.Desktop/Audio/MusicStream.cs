using Raylib_cs;
using RunwayDuel.Desktop.Audio.Synthesis;

namespace RunwayDuel.Desktop.Audio;

/// <summary>
/// The music: a looping clip fed to the device a chunk at a time, so that a new concept's loop can
/// cross-fade in from the old one, and a level that glides between the menu's and the show's.
/// </summary>
internal sealed unsafe class MusicStream : IDisposable
{
    /// <summary>
    /// Frames per device sub-buffer: two of them hold 0.37 s, enough to ride out a stalled frame (a
    /// scene load, a dragged window) without a gap, and still short enough for a quick change of loop.
    /// </summary>
    public const int ChunkFrames = 4096;

    private const float CrossfadeSeconds = 0.8f;

    /// <summary>Level change per second when the target moves.</summary>
    private const float LevelRate = 0.8f;

    private readonly short[] _chunk = new short[ChunkFrames];
    private readonly int _crossfade = (int)(CrossfadeSeconds * SoundBank.SampleRate);
    private AudioStream _stream;
    private short[]? _current;
    private int _at;
    private short[]? _leaving;
    private int _leavingAt;
    private int _fadeLeft;
    private float _level;
    private float _sentLevel = -1f;
    private bool _started;
    private bool _disposed;

    public MusicStream()
    {
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        _stream = Raylib.LoadAudioStream(SoundBank.SampleRate, 16, 1);
        Raylib.SetAudioStreamBufferSizeDefault(0);
    }

    public bool IsValid => Raylib.IsAudioStreamValid(_stream);

    /// <summary>Plays <paramref name="loop"/> from its start, fading the one before out over the first bars.</summary>
    public void Select(short[] loop)
    {
        if (ReferenceEquals(loop, _current))
        {
            return;
        }

        if (_current is not null)
        {
            _leaving = _current;
            _leavingAt = _at;
            _fadeLeft = _crossfade;
        }

        _current = loop;
        _at = 0;
    }

    /// <summary>Tops the device's buffers up and moves the level toward <paramref name="target"/>.</summary>
    public void Update(float target, float frameTime)
    {
        if (_current is null || _disposed)
        {
            return;
        }

        float step = LevelRate * frameTime;
        _level = _level < target ? MathF.Min(target, _level + step) : MathF.Max(target, _level - step);
        if (MathF.Abs(_level - _sentLevel) > 0.002f)
        {
            Raylib.SetAudioStreamVolume(_stream, _level);
            _sentLevel = _level;
        }

        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            Fill();
            fixed (short* data = _chunk)
            {
                Raylib.UpdateAudioStream(_stream, data, ChunkFrames);
            }
        }

        if (!_started)
        {
            Raylib.PlayAudioStream(_stream);
            _started = true;
        }
    }

    private void Fill()
    {
        short[] current = _current!;
        for (int i = 0; i < _chunk.Length; i++)
        {
            float x = current[_at];
            if (++_at == current.Length)
            {
                _at = 0;
            }

            if (_leaving is { } leaving)
            {
                float old = _fadeLeft / (float)_crossfade;
                x = (x * (1f - old)) + (leaving[_leavingAt] * old);
                if (++_leavingAt == leaving.Length)
                {
                    _leavingAt = 0;
                }

                if (--_fadeLeft == 0)
                {
                    _leaving = null;
                }
            }

            _chunk[i] = (short)x;
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (IsValid)
        {
            Raylib.StopAudioStream(_stream);
            Raylib.UnloadAudioStream(_stream);
        }

        _stream = default;
    }
}
