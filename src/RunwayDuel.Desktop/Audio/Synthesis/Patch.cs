namespace RunwayDuel.Desktop.Audio.Synthesis;

/// <summary>
/// The settings of one filtered-oscillator voice: basses, leads, pads, strings and brass are all
/// this one voice with different numbers. Times are in seconds, the filter in hertz.
/// </summary>
internal readonly record struct Patch
{
    public Waveform Wave { get; init; }

    /// <summary>Oscillators per note, spread over <see cref="DetuneCents"/>; several give a pad its width.</summary>
    public int Stack { get; init; }

    public float DetuneCents { get; init; }

    /// <summary>Level of a sine an octave below, for weight on small speakers that cannot play the root.</summary>
    public float Sub { get; init; }

    public float Attack { get; init; }

    /// <summary>How fast the level falls toward <see cref="Sustain"/> after the attack.</summary>
    public float Decay { get; init; }

    public float Sustain { get; init; }

    public float Release { get; init; }

    public float Cutoff { get; init; }

    /// <summary>Hertz added to the cutoff at the note's start, dying away with <see cref="FilterDecay"/>.</summary>
    public float FilterAmount { get; init; }

    public float FilterDecay { get; init; }

    public float Resonance { get; init; }

    public float VibratoSemitones { get; init; }

    public float VibratoRate { get; init; }

    /// <summary>Vibrato fades in after this, as a player settles on a held note.</summary>
    public float VibratoDelay { get; init; }

    /// <summary>Semitones the pitch starts away from the note and slides in from, 0 for none.</summary>
    public float Glide { get; init; }

    public float GlideTime { get; init; }

    public static Patch Default { get; } = new()
    {
        Wave = Waveform.Saw,
        Stack = 1,
        Attack = 0.005f,
        Decay = 0.3f,
        Sustain = 1f,
        Release = 0.05f,
        Cutoff = 2000f,
        FilterDecay = 0.1f,
        Resonance = 0.707f,
        VibratoRate = 5f,
    };

    /// <summary>How long a note held for <paramref name="gate"/> seconds sounds, release included.</summary>
    public float Length(float gate) => gate + Release;
}
