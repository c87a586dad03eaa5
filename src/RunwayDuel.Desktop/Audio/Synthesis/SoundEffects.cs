/*
 * Renders the game's short sounds from struck tones, oscillators and filtered noise. Render picks
 * the builder for a cue, and the builder fills a buffer sized as seconds times Rate. Simple hits
 * are stacked through Layer, while Cheer and Sting place several notes in time and add
 * reverberation. Every clip leaves through Finish, so gains inside a builder only balance its
 * parts against each other and the peak handed to Finish sets the level. Buffers, filters and
 * noise sources are local to one render.
 */
using System.Runtime.CompilerServices;

namespace RunwayDuel.Desktop.Audio.Synthesis;

/// <summary>The one-shot sounds, each rendered once at start-up and normalised to its own peak.</summary>
internal static class SoundEffects
{
    private const int Rate = SoundBank.SampleRate;

    /// <summary>
    /// SoundBank renders every value of Cue, so a cue added to the enum without an arm here throws
    /// in its first job: Effects then stays null and Completion faults.
    /// </summary>
    public static PcmClip Render(Cue cue) => cue switch
    {
        Cue.StepLeft => Heel(cue, 1850f, 11u),
        Cue.StepRight => Heel(cue, 2050f, 12u),
        Cue.Pick => Pick(),
        Cue.Button => Button(),
        Cue.Tick => Tick(),
        Cue.Whoosh => Whoosh(),
        Cue.Cheer => Cheer(),
        Cue.Sting => Sting(),
        Cue.Ding => Ding(),
        _ => throw new ArgumentOutOfRangeException(nameof(cue), cue, null),
    };

    /// <summary>A heel on a hard stage: a sharp knock, the ring of the heel, the thud of the floor under it.</summary>
    private static PcmClip Heel(Cue cue, float ring, uint seed)
    {
        var noise = new NoiseSource(seed);
        float[] o = new float[(int)(0.1f * Rate)];
        // The slowest partial would ring for 7 × 0.012 = 0.084 s, so the 0.06 s layer cuts it at
        // about e^-5 of its level and the voice's end fade hides the cut.
        Layer(o, 0.06f, x => Voices.Struck(x, ring, [new Partial(1f, 1f, 0.012f), new Partial(1.47f, 0.6f, 0.009f), new Partial(2.09f, 0.35f, 0.006f)], 0.0003f));
        Layer(o, 0.08f, x => Voices.Struck(x, 210f, [new Partial(1f, 0.7f, 0.02f), new Partial(2.3f, 0.3f, 0.01f)], 0.001f));
        var knock = new OnePole(2500f);
        var floor = default(StateVariableFilter);
        floor.Tune(900f, 1.2f);
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / (float)Rate;
            float n = noise.Next();
            floor.Process(n);
            // One noise sample feeds both parts: the high-passed knock is gone within a few
            // milliseconds, while the band around 900 Hz lasts over ten times as long and reads as
            // the floor.
            o[i] += (knock.High(n) * MathF.Exp(-t / 0.0012f) * 0.9f) + (floor.Band * MathF.Exp(-t / 0.02f) * 0.5f);
        }

        return Finish(cue, o, 0.8f);
    }

    /// <summary>A round pop that drops in pitch, with a bright tick on top: a pick feels taken.</summary>
    private static PcmClip Pick()
    {
        var noise = new NoiseSource(21u);
        float[] o = new float[(int)(0.12f * Rate)];
        // The pitch falls from 1600 towards 850 Hz with a 12 ms time constant, so after 12 ms it
        // is near 850 + 750/e ≈ 1126 Hz.
        Layer(o, 0.12f, x => Voices.Kick(x, 1600f, 850f, 0.012f, 0.03f, 0.3f, ref noise));
        Layer(o, 0.05f, x => Voices.Woodblock(x, 3100f, 0.35f));
        return Finish(Cue.Pick, o, 0.75f);
    }

    private static PcmClip Button()
    {
        var noise = new NoiseSource(22u);
        float[] o = new float[(int)(0.1f * Rate)];
        // Built like Pick but pitched lower throughout, which keeps the two cues apart by ear.
        Layer(o, 0.1f, x => Voices.Kick(x, 950f, 520f, 0.01f, 0.025f, 0.4f, ref noise));
        Layer(o, 0.05f, x => Voices.Woodblock(x, 1450f, 0.4f));
        return Finish(Cue.Button, o, 0.7f);
    }

    /// <summary>A clock's tick, dry and bright, to cut through the music.</summary>
    private static PcmClip Tick()
    {
        var noise = new NoiseSource(23u);
        float[] o = new float[(int)(0.07f * Rate)];
        Layer(o, 0.07f, x => Voices.Woodblock(x, 2000f, 1f));
        var edge = new OnePole(4000f);
        // 0.0015 s gives 33 samples, far fewer than the buffer holds, so the loop below needs no
        // bounds check.
        int n = (int)(0.0015f * Rate);
        for (int i = 0; i < n; i++)
        {
            o[i] += edge.High(noise.Next()) * 0.6f;
        }

        return Finish(Cue.Tick, o, 0.7f);
    }

    /// <summary>Air rushing past: noise through a band that sweeps up while it swells and fades.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static PcmClip Whoosh()
    {
        var noise = new NoiseSource(24u);
        const float seconds = 0.5f;
        float[] o = new float[(int)(seconds * Rate)];
        var band = default(StateVariableFilter);
        var body = new OnePole(500f);
        for (int i = 0; i < o.Length; i++)
        {
            float u = i / (float)o.Length;
            if (i % 8 == 0)
            {
                // The sweep is exponential, covering equal octaves in equal time: halfway through
                // it stands near 1153 Hz, not 2075. Retuning costs a power and a tangent, hence
                // only every eighth sample. It must happen at sample 0 as well, because an untuned
                // filter has zero coefficients and outputs silence.
                band.Tune(350f * MathF.Pow(3800f / 350f, u), 1.3f);
            }

            // Both branches meet at 1 when u is 0.6, that is after 0.3 s; u = 0.3 gives 0.25 and u
            // = 0.8 about 0.35. As u stays below 1, the second base is never negative. Starting at
            // zero and ending near it, the curve needs no extra fade.
            float env = u < 0.6f ? MathF.Pow(u / 0.6f, 2f) : MathF.Pow((1f - u) / 0.4f, 1.5f);
            float n = noise.Next();
            band.Process(n);
            o[i] = ((band.Band * 1.2f) + (body.Low(n) * 0.6f)) * env;
        }

        return Finish(Cue.Whoosh, o, 0.7f);
    }

    /// <summary>A crowd on its feet: a fanfare, voices whooping up and a rain of applause that dies away.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static PcmClip Cheer()
    {
        // The fanfare, the whoops and the claps draw from this one source in turn, so adding or
        // moving a draw changes the random values of everything after it.
        var noise = new NoiseSource(25u);
        const float seconds = 2.8f;
        float[] o = new float[(int)(seconds * Rate)];
        // Sung and blown parts are kept apart from the claps, because only they are sent through
        // the reverb.
        float[] voiced = new float[o.Length];

        var brass = Patch.Default with
        {
            Stack = 2,
            DetuneCents = 8f,
            Attack = 0.02f,
            Decay = 0.2f,
            Sustain = 0.7f,
            Release = 0.2f,
            Cutoff = 1300f,
            FilterAmount = 2200f,
            FilterDecay = 0.12f,
            VibratoSemitones = 0.12f,
            VibratoDelay = 0.3f,
        };
        int[] fanfare = [72, 76, 79, 84];
        for (int i = 0; i < fanfare.Length; i++)
        {
            bool last = i == fanfare.Length - 1;
            float gate = last ? 0.75f : 0.1f;
            int start = (int)(i * 0.11f * Rate);
            Span<float> note = voiced.AsSpan(start, Math.Min(voiced.Length - start, (int)(brass.Length(gate) * Rate)));
            // Each note gets its own scratch buffer because Subtractive fades the end of the whole
            // span it is given; rendering straight into the mix would also fade earlier notes
            // lying there.
            float[] rendered = new float[note.Length];
            Voices.Subtractive(rendered, Pitch.Hz(fanfare[i]), gate, brass, ref noise);
            for (int k = 0; k < note.Length; k++)
            {
                note[k] += rendered[k] * 0.35f;
            }
        }

        for (int v = 0; v < 7; v++)
        {
            // The latest possible end is 0.35 + 1.3 = 1.65 s, well inside the clip.
            Whoop(voiced, noise.Range(0.05f, 0.35f), noise.Range(0.9f, 1.3f), noise.Range(180f, 330f), ref noise);
        }

        // Apply returns only the reverberation, at the input's length, so the dry signal is added
        // back below and any tail past the end is dropped.
        float[] room = Reverb.Apply(voiced, 0.8f, 0.4f, loop: false);
        for (int i = 0; i < o.Length; i++)
        {
            o[i] = voiced[i] + (room[i] * 0.5f);
        }

        const int claps = 190;
        var band = default(StateVariableFilter);
        int clapLength = (int)(0.014f * Rate);
        for (int c = 0; c < claps; c++)
        {
            // Denser at the start, thinning out as the crowd sits down.
            float t = 2.5f * MathF.Pow(noise.Range(0f, 1f), 1.5f);
            // Start times bunch early: a middle draw of 0.5 lands at about 0.88 s. The level rises
            // over the first 0.1 s, holds until 1.5 s and then falls linearly, to 0.55 at 2 s and
            // 0.09 at 2.5 s.
            float swell = MathF.Min(1f, t / 0.1f) * (t < 1.5f ? 1f : MathF.Max(0f, 1f - ((t - 1.5f) / 1.1f)));
            float level = noise.Range(0.25f, 0.6f) * swell;
            band.Tune(noise.Range(800f, 2600f), 1.5f);
            int start = (int)(t * Rate);
            for (int i = 0; i < clapLength && start + i < o.Length; i++)
            {
                band.Process(noise.Next());
                // A 14 ms clap with a 3 ms time constant has fallen to about 1% when it is cut, so
                // it needs no fade.
                o[start + i] += band.Band * level * MathF.Exp(-i / (0.003f * Rate));
            }
        }

        return Finish(Cue.Cheer, o, 0.85f);
    }

    /// <summary>One voice of the crowd: an "ah" sliding up and wavering, through two vowel bands.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Whoop(float[] o, float start, float length, float hz, ref NoiseSource noise)
    {
        var voice = new Oscillator(hz, noise.Range(0f, 1f));
        var first = default(StateVariableFilter);
        var second = default(StateVariableFilter);
        first.Tune(noise.Range(700f, 800f), 4f);
        second.Tune(noise.Range(1150f, 1300f), 5f);
        int from = (int)(start * Rate);
        // A start beyond the buffer makes this negative, and the loop then does nothing.
        int n = Math.Min(o.Length - from, (int)(length * Rate));
        float wobble = noise.Range(5f, 7f);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Rate;
            // Reaches 1 after a quarter second, then sags by 0.15 per second. Scaled by four
            // semitones below, the voice climbs a major third and has drifted back to 3.4
            // semitones at 1.25 s.
            float rise = t < 0.25f ? t / 0.25f : 1f - (0.15f * (t - 0.25f));
            float bend = Pitch.Ratio((4f * rise) + (0.3f * SineTable.Sin(t * wobble)));
            if (i % 8 == 0)
            {
                voice.SetFrequency(hz * bend);
            }

            float env = MathF.Min(1f, t / 0.06f) * MathF.Max(0f, 1f - (t / length));
            float x = voice.Saw();
            // The two vowel bands run side by side on the same saw; in series the second would
            // hear only what the first lets through.
            first.Process(x);
            second.Process(x);
            o[from + i] += ((first.Band * 0.9f) + (second.Band * 0.6f)) * env * 0.12f;
        }
    }

    /// <summary>A muted horn stepping down a semitone at a time, the last note wavering: the rival took it.</summary>
    private static PcmClip Sting()
    {
        var noise = new NoiseSource(26u);
        float[] notes = [58f, 57f, 56f, 55f];
        float[] gates = [0.36f, 0.36f, 0.36f, 1.1f];
        // The negative glide starts each note 0.6 of a semitone flat and lets it slide up to
        // pitch.
        var horn = Patch.Default with
        {
            Sub = 0.2f,
            Attack = 0.04f,
            Decay = 0.3f,
            Sustain = 0.85f,
            Release = 0.15f,
            Cutoff = 450f,
            FilterAmount = 1300f,
            FilterDecay = 0.17f,
            Resonance = 2.2f,
            Glide = -0.6f,
            GlideTime = 0.05f,
        };
        const float gap = 0.06f;
        // Comes to 2.18 + 0.24 + 0.5 = 2.92 s. The last note starts at 1.26 s and is let go at
        // 2.36 s, which leaves 0.56 s for its release and the room.
        float total = gates.Sum() + (gap * gates.Length) + 0.5f;
        float[] dry = new float[(int)(total * Rate)];
        float at = 0f;
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            Patch p = last ? horn with { VibratoSemitones = 0.35f, VibratoRate = 5f, VibratoDelay = 0.25f } : horn;
            float[] rendered = new float[(int)(p.Length(gates[i]) * Rate)];
            Voices.Subtractive(rendered, Pitch.Hz(notes[i]), gates[i], p, ref noise);
            int start = (int)(at * Rate);
            for (int k = 0; k < rendered.Length && start + k < dry.Length; k++)
            {
                // Added rather than assigned, since a release that outlasts the 0.06 s gap
                // overlaps the next note.
                dry[start + k] += rendered[k];
            }

            at += gates[i] + gap;
        }

        float[] room = Reverb.Apply(dry, 0.75f, 0.5f, loop: false);
        for (int i = 0; i < dry.Length; i++)
        {
            // The reverberation is already complete in its own array, so the dry buffer can be
            // overwritten in place.
            dry[i] += room[i] * 0.35f;
        }

        return Finish(Cue.Sting, dry, 0.8f);
    }

    /// <summary>A small soft bell; the director raises its pitch for each judge in turn.</summary>
    private static PcmClip Ding()
    {
        float[] o = new float[(int)(0.9f * Rate)];
        // Note 81 is 880 Hz. The fundamental still has about a fifth of its level when the 0.9 s
        // run out, so the voice's end fade is what stops it cleanly.
        Voices.Bell(o, Pitch.Hz(81), 1f);
        return Finish(Cue.Ding, o, 0.7f);
    }

    /// <summary>
    /// Renders into a separate buffer, no longer than the target, and then adds it. The voices
    /// shape the start and end of their whole span, so running one directly on the target would
    /// also fade the layers already there.
    /// </summary>
    private static void Layer(float[] into, float seconds, Action<Span<float>> render)
    {
        float[] layer = new float[Math.Min(into.Length, (int)(seconds * Rate))];
        render(layer);
        for (int i = 0; i < layer.Length; i++)
        {
            into[i] += layer[i];
        }
    }

    /// <summary>
    /// Works on the array in place and hands it to the clip. Normalising comes last because
    /// removing rumble changes the peak.
    /// </summary>
    private static PcmClip Finish(Cue cue, float[] samples, float peak)
    {
        Mastering.RemoveRumble(samples, loop: false);
        Mastering.Normalize(samples, peak);
        return new PcmClip(cue.ToString(), samples);
    }
}
