using Raylib_cs;
using RunwayDuel.Desktop.Audio.Synthesis;

namespace RunwayDuel.Desktop.Audio;

/// <summary>
/// The one-shot sounds loaded into the device. A cue that can sound again before it has finished
/// (the judges' dings, quick picks) gets several voices sharing one copy of its samples, taken in turn.
/// </summary>
internal sealed unsafe class EffectVoices : IDisposable
{
    private readonly Sound[] _sources;
    private readonly Sound[][] _voices;
    private readonly int[] _next;
    private bool _disposed;

    public EffectVoices(IReadOnlyDictionary<Cue, PcmClip> clips)
    {
        Cue[] cues = Enum.GetValues<Cue>();
        _sources = new Sound[cues.Length];
        _voices = new Sound[cues.Length][];
        _next = new int[cues.Length];
        foreach (Cue cue in cues)
        {
            Sound source = Load(clips[cue]);
            _sources[(int)cue] = source;
            Sound[] voices = new Sound[Polyphony(cue)];
            voices[0] = source;
            for (int v = 1; v < voices.Length; v++)
            {
                voices[v] = Raylib.LoadSoundAlias(source);
            }

            _voices[(int)cue] = voices;
        }
    }

    /// <summary>The player's effects volume, from 0 to 1, over every cue's own level.</summary>
    public float Volume { get; set; } = 1f;

    public void Play(CueRequest request)
    {
        if (_disposed)
        {
            return;
        }

        int c = (int)request.Cue;
        Sound[] voices = _voices[c];
        Sound voice = voices[_next[c]];
        _next[c] = (_next[c] + 1) % voices.Length;
        Raylib.SetSoundVolume(voice, Level(request.Cue) * request.Volume * Volume);
        Raylib.SetSoundPitch(voice, request.Pitch);

        // Raylib's pan runs from 1 (all left) to 0 (all right).
        Raylib.SetSoundPan(voice, 0.5f - (0.5f * Math.Clamp(request.Balance, -1f, 1f)));
        Raylib.PlaySound(voice);
    }

    /// <summary>How loud each cue sits against the music, which plays at about −17 dB.</summary>
    private static float Level(Cue cue) => cue switch
    {
        Cue.StepLeft or Cue.StepRight => 0.32f,
        Cue.Pick => 0.55f,
        Cue.Button => 0.45f,
        Cue.Tick => 0.5f,
        Cue.Whoosh => 0.4f,
        Cue.Cheer => 0.75f,
        Cue.Sting => 0.6f,
        Cue.Ding => 0.45f,
        _ => 0.5f,
    };

    private static int Polyphony(Cue cue) => cue switch
    {
        Cue.Ding => 5,
        Cue.Pick => 3,
        Cue.Cheer or Cue.Sting => 1,
        _ => 2,
    };

    private static Sound Load(PcmClip clip)
    {
        short[] pcm = clip.ToPcm16();
        fixed (short* data = pcm)
        {
            // Raylib copies the samples into its own buffer, so the array is free once this returns.
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = SoundBank.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        foreach (Sound[] voices in _voices)
        {
            foreach (Sound voice in voices)
            {
                Raylib.StopSound(voice);
            }

            // Aliases go first: they borrow the source's samples.
            for (int v = 1; v < voices.Length; v++)
            {
                Raylib.UnloadSoundAlias(voices[v]);
            }
        }

        foreach (Sound source in _sources)
        {
            Raylib.UnloadSound(source);
        }
    }
}
