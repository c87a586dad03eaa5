using Raylib_cs;
using RunwayDuel.Desktop.Audio.Synthesis;
using RunwayDuel.Engine.Core;

namespace RunwayDuel.Desktop.Audio;

/// <summary>
/// The game's sound: opens the audio device, has the music and cues rendered on worker threads
/// while the first frames run, then each frame plays the cues that the game's events called for
/// (the <see cref="SceneListener"/> turns one into the other) and keeps the concept's loop going. Muting is the host's own state; the game never knows.
/// </summary>
public sealed class AudioDirector : IDisposable
{
    public const string DisableVariable = "RUNWAYDUEL_NO_AUDIO";

    /// <summary>Music level on the menus and end screens, and during the show.</summary>
    public const float MenuLevel = 0.35f;

    public const float ShowLevel = 0.85f;

    /// <summary>How far the music drops while the game is paused.</summary>
    public const float PausedShare = 0.3f;

    private readonly MusicStream _music;
    private readonly SceneListener _listener = new();
    private readonly List<CueRequest> _cues = [];
    private readonly Dictionary<string, short[]> _loops = new(StringComparer.Ordinal);
    private SoundBank? _bank;
    private EffectVoices? _effects;
    private float _master = 1f;
    private float _musicVolume = 1f;
    private float _effectsVolume = 1f;
    private bool _failureNoted;
    private bool _disposed;

    private AudioDirector(bool muted)
    {
        Muted = muted;
        Raylib.SetMasterVolume(muted ? 0f : 1f);
        _music = new MusicStream();
    }

    public bool Muted { get; private set; }

    /// <summary>While the game is paused the music ducks and no cue is played.</summary>
    public bool Paused { get; set; }

    /// <summary>The player's volumes, each from 0 to 1: the master over everything, the music's and the effects' over their own.</summary>
    public void SetVolumes(float master, float music, float effects)
    {
        _master = master;
        _musicVolume = music;
        _effectsVolume = effects;
        Raylib.SetMasterVolume(Muted ? 0f : _master);
        if (_effects is not null)
        {
            _effects.Volume = _effectsVolume;
        }
    }

    /// <returns>The director, or null when the game is to run silent: sound switched off, or no device to play on.</returns>
    /// <param name="enabled">False when sound is switched off on the command line.</param>
    /// <param name="muted">Start muted; M brings the sound back.</param>
    public static AudioDirector? TryOpen(bool enabled, bool muted, TextWriter notes)
    {
        if (!enabled || Environment.GetEnvironmentVariable(DisableVariable) == "1")
        {
            return null;
        }

        if (Environment.GetEnvironmentVariable("RUNWAYDUEL_DEBUG") != "1")
        {
            AlsaErrorSilencer.Install();
        }

        // Raylib's own warning about a missing device would make a second line saying the same as
        // ours; the level goes back to what the log routing set once the device is open or not.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            notes.WriteLine("no sound device: playing without sound");
            return null;
        }

        try
        {
            return new AudioDirector(muted);
        }
        catch
        {
            Raylib.CloseAudioDevice();
            throw;
        }
    }

    /// <summary>Hears the game's events from now on, the level already loaded included.</summary>
    public void Listen(GameRuntime runtime) => _listener.Listen(runtime.Events, () => runtime.Time);

    /// <summary>Runs after each game frame: plays the frame's cues and keeps the music fed, once the sounds are ready.</summary>
    public void Update(GameRuntime runtime, bool toggleMute)
    {
        if (_disposed)
        {
            return;
        }

        if (toggleMute)
        {
            Muted = !Muted;
            Raylib.SetMasterVolume(Muted ? 0f : _master);
        }

        _cues.Clear();
        _listener.TakeCues(runtime.Time, _cues);

        // Started here rather than on opening, so that the loop of the level on screen comes first.
        _bank ??= SoundBank.Start(_listener.Concept);
        NoteFailure();
        if (!TakeUpEffects())
        {
            return;
        }

        foreach (CueRequest cue in _cues)
        {
            if (!Paused)
            {
                _effects!.Play(cue);
            }
        }

        if (_bank.MusicFor(_listener.Concept) is { } clip)
        {
            _music.Select(Loop(clip));
        }

        // The music glides on the window's clock, since a paused game's frames take no time.
        float level = (_listener.InShow ? ShowLevel : MenuLevel) * _musicVolume * (Paused ? PausedShare : 1f);
        _music.Update(level, MathF.Min(Raylib.GetFrameTime(), 0.1f));
    }

    private bool TakeUpEffects()
    {
        if (_effects is not null)
        {
            return true;
        }

        if (_bank?.Effects is not { } rendered || !_music.IsValid)
        {
            return false;
        }

        _effects = new EffectVoices(rendered) { Volume = _effectsVolume };
        return true;
    }

    // Sound is a nicety: a render that fails leaves the game as silent as it must, never stopped.
    private void NoteFailure()
    {
        if (_failureNoted)
        {
            return;
        }

        string? why = _bank?.Completion.Exception?.GetBaseException().Message
            ?? (_music.IsValid ? null : "the music stream could not be opened");
        if (why is not null)
        {
            _failureNoted = true;
            Console.Error.WriteLine($"sound incomplete: {why.ReplaceLineEndings(" ")}");
        }
    }

    private short[] Loop(PcmClip clip)
    {
        if (!_loops.TryGetValue(clip.Name, out short[]? pcm))
        {
            pcm = clip.ToPcm16();
            _loops.Add(clip.Name, pcm);
        }

        return pcm;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _effects?.Dispose();
        _music.Dispose();
        Raylib.CloseAudioDevice();
    }
}
