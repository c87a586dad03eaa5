using System.Runtime.CompilerServices;

namespace RunwayDuel.Desktop.Audio.Synthesis;

/// <summary>
/// The instruments. Each one adds a single note or hit, starting at the first sample, into the span
/// it is given; the span's length is how long the note may sound, and every voice fades out over
/// its last few milliseconds so that cutting it short never clicks.
/// </summary>
/// <remarks>
/// The sample loops here and in the other renderers are compiled fully optimised from their first
/// call: they run only at start-up, where the runtime's quick first compile would leave them
/// several times slower for most of the work.
/// </remarks>
internal static class Voices
{
    private const int Rate = SoundBank.SampleRate;
    private const float EndFadeSeconds = 0.004f;

    /// <summary>A tone of sines that each die at their own pace: mallets, plucks, bells, struck strings.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Struck(Span<float> o, float hz, ReadOnlySpan<Partial> partials, float attack = 0.002f)
    {
        int count = 0;
        foreach (Partial partial in partials)
        {
            count += Audible(hz, partial) ? 1 : 0;
        }

        // All partials advance together, sample by sample: each one's phasor is a chain of
        // dependent steps, and running several side by side lets the processor overlap them.
        Span<Ringing> ringing = stackalloc Ringing[count];
        int length = 0;
        int k = 0;
        foreach (Partial partial in partials)
        {
            if (!Audible(hz, partial))
            {
                continue;
            }

            double w = 2.0 * Math.PI * hz * partial.Ratio / Rate;
            float longest = MathF.Max(partial.DecaySeconds, partial.TailLevel == 0f ? 0f : partial.TailSeconds);
            ringing[k++] = new Ringing
            {
                Cos = 1f,
                StepCos = (float)Math.Cos(w),
                StepSin = (float)Math.Sin(w),
                Level = partial.Level,
                Fall = MathF.Exp(-1f / (partial.DecaySeconds * Rate)),
                Tail = partial.TailLevel,
                TailFall = partial.TailLevel == 0f ? 0f : MathF.Exp(-1f / (partial.TailSeconds * Rate)),
            };
            length = Math.Max(length, Math.Min(o.Length, (int)(longest * Rate * 7f)));
        }

        for (int i = 0; i < length; i++)
        {
            float sum = 0f;
            for (int p = 0; p < ringing.Length; p++)
            {
                ref Ringing r = ref ringing[p];
                sum += r.Sin * (r.Level + r.Tail);
                r.Level *= r.Fall;
                r.Tail *= r.TailFall;
                float c = (r.Cos * r.StepCos) - (r.Sin * r.StepSin);
                r.Sin = (r.Sin * r.StepCos) + (r.Cos * r.StepSin);
                r.Cos = c;
            }

            o[i] += sum;
            if ((i & 1023) == 1023)
            {
                // Rounding makes a turned phasor grow or shrink; pull it back to unit length now and then.
                for (int p = 0; p < ringing.Length; p++)
                {
                    ref Ringing r = ref ringing[p];
                    float norm = 1f / MathF.Sqrt((r.Cos * r.Cos) + (r.Sin * r.Sin));
                    r.Cos *= norm;
                    r.Sin *= norm;
                }
            }
        }

        ShapeEnds(o, attack);
    }

    /// <summary>Struck strings: slightly sharp upper partials, a quick first fall and a long ring, and the hammer's knock.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Piano(Span<float> o, float hz, float velocity, ref NoiseSource noise)
    {
        const int count = 8;
        float inharmonicity = 0.00035f * MathF.Min(hz / 261.6f, 4f);
        float ring = 2.2f * MathF.Pow(261.6f / hz, 0.35f);
        float brightness = 0.35f + (0.65f * velocity);
        const int twins = 2;
        Span<Partial> partials = stackalloc Partial[count + twins];
        for (int n = 1; n <= count; n++)
        {
            float ratio = n * MathF.Sqrt(1f + (inharmonicity * n * n));
            float level = velocity * MathF.Pow(brightness, n - 1) / MathF.Pow(n, 0.9f);
            float decay = ring / (1f + (0.7f * (n - 1)));
            partials[n - 1] = new Partial(ratio, level * 0.55f, decay * 0.18f, level * 0.3f, decay);

            // The lowest partials of the unison's second string sit a hair apart, which gives the
            // tail its slow shimmer; higher up it would not be heard.
            if (n <= twins)
            {
                partials[count + n - 1] = new Partial(ratio * 1.0006f, level * 0.2f, decay);
            }
        }

        Struck(o, hz, partials, 0.0015f);
        int knock = Math.Min(o.Length, (int)(0.006f * Rate));
        var soft = new OnePole(2500f);
        for (int i = 0; i < knock; i++)
        {
            o[i] += soft.Low(noise.Next()) * 0.25f * velocity * (1f - (i / (float)knock));
        }
    }

    public static void Marimba(Span<float> o, float hz, float velocity, ref NoiseSource noise)
    {
        float body = 0.5f * MathF.Pow(220f / hz, 0.5f);
        Struck(
            o,
            hz,
            [
                new Partial(1f, velocity, body),
                new Partial(3.93f, velocity * 0.3f, body * 0.18f),
                new Partial(9.2f, velocity * 0.1f, body * 0.05f),
            ],
            0.001f);
        Thump(o, 0.003f, 0.2f * velocity, 1200f, ref noise);
    }

    /// <summary>A hand-hammered metal pan: a strong octave and twelfth over the note, a soft bloom, a long ring.</summary>
    public static void SteelPan(Span<float> o, float hz, float velocity)
    {
        Struck(
            o,
            hz,
            [
                new Partial(1f, velocity, 0.7f),
                new Partial(2.003f, velocity * 0.65f, 0.5f),
                new Partial(3.0f, velocity * 0.28f, 0.26f),
                new Partial(4.01f, velocity * 0.12f, 0.16f),
                new Partial(5.1f, velocity * 0.05f, 0.1f),
            ],
            0.006f);
    }

    /// <summary>A plucked string: pizzicato when short, a harp when long.</summary>
    public static void Pluck(Span<float> o, float hz, float velocity, float ring)
    {
        Span<Partial> partials = stackalloc Partial[6];
        for (int n = 1; n <= partials.Length; n++)
        {
            partials[n - 1] = new Partial(n, velocity / MathF.Pow(n, 1.4f), ring / MathF.Pow(n, 0.7f));
        }

        Struck(o, hz, partials, 0.003f);
    }

    public static void Bell(Span<float> o, float hz, float velocity)
    {
        Struck(
            o,
            hz,
            [
                new Partial(1f, velocity, 0.55f),
                new Partial(2.0f, velocity * 0.22f, 0.3f),
                new Partial(3.01f, velocity * 0.12f, 0.18f),
                new Partial(4.16f, velocity * 0.06f, 0.1f),
            ],
            0.002f);
    }

    public static void Woodblock(Span<float> o, float hz, float velocity)
    {
        Struck(o, hz, [new Partial(1f, velocity, 0.03f), new Partial(2.71f, velocity * 0.45f, 0.012f)], 0.0005f);
    }

    /// <summary>Two operators: a sine bent by another sine whose depth dies away, the sound of a tine piano or a glassy bell.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Fm(Span<float> o, float hz, float velocity, float ratio, float index, float indexDecay, float decay, float tremolo = 0f)
    {
        float carrier = 0f;
        float modulator = 0f;
        float carrierStep = hz / Rate;
        float modulatorStep = hz * ratio / Rate;
        float fall = MathF.Exp(-1f / (decay * Rate));
        float indexFall = MathF.Exp(-1f / (indexDecay * Rate));
        float level = velocity;
        float depth = index;
        for (int i = 0; i < o.Length; i++)
        {
            float mod = SineTable.Sin(modulator) * (depth + (0.08f * index));
            float wobble = tremolo > 0f ? 1f - (tremolo * (0.5f + (0.5f * SineTable.Sin(i * 4.5f / Rate)))) : 1f;
            o[i] += SineTable.Sin(carrier + mod) * level * wobble;
            carrier += carrierStep;
            modulator += modulatorStep;
            if (carrier >= 1f)
            {
                carrier -= 1f;
            }

            if (modulator >= 1f)
            {
                modulator -= MathF.Floor(modulator);
            }

            level *= fall;
            depth *= indexFall;
        }

        ShapeEnds(o, 0.002f);
    }

    /// <summary>The filtered-oscillator voice, held for <paramref name="gate"/> seconds and then released.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Subtractive(Span<float> o, float hz, float gate, in Patch p, ref NoiseSource noise)
    {
        const int controlEvery = 8;
        int stack = Math.Max(1, p.Stack);
        Span<Oscillator> oscillators = stackalloc Oscillator[stack];
        Span<float> detunes = stackalloc float[stack];
        for (int v = 0; v < stack; v++)
        {
            float spread = stack == 1 ? 0f : ((v / (float)(stack - 1)) - 0.5f) * 2f;
            detunes[v] = Pitch.Ratio(spread * p.DetuneCents / 100f);
            oscillators[v] = new Oscillator(hz * detunes[v], noise.Range(0f, 1f));
        }

        var sub = new Oscillator(hz * 0.5f);
        var filter = default(StateVariableFilter);
        int gateEnd = (int)(gate * Rate);
        float releaseFall = MathF.Exp(-1f / (MathF.Max(p.Release, 0.005f) * 0.25f * Rate));
        float level = 0f;
        float release = 1f;
        float gain = 1f / MathF.Sqrt(stack);
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / (float)Rate;
            if (i % controlEvery == 0)
            {
                float bend = 1f;
                if (p.Glide != 0f)
                {
                    bend *= Pitch.Ratio(p.Glide * MathF.Exp(-t / MathF.Max(p.GlideTime, 0.001f)));
                }

                if (p.VibratoSemitones > 0f && t > p.VibratoDelay)
                {
                    float fadeIn = MathF.Min(1f, (t - p.VibratoDelay) / 0.3f);
                    bend *= Pitch.Ratio(p.VibratoSemitones * fadeIn * SineTable.Sin(t * p.VibratoRate));
                }

                for (int v = 0; v < stack; v++)
                {
                    oscillators[v].SetFrequency(hz * detunes[v] * bend);
                }

                sub.SetFrequency(hz * 0.5f * bend);
                filter.Tune(p.Cutoff + (p.FilterAmount * MathF.Exp(-t / MathF.Max(p.FilterDecay, 0.001f))), p.Resonance);
                level = t < p.Attack
                    ? t / p.Attack
                    : p.Sustain + ((1f - p.Sustain) * MathF.Exp(-(t - p.Attack) / MathF.Max(p.Decay, 0.001f)));
            }

            if (i >= gateEnd)
            {
                release *= releaseFall;
            }

            float x = 0f;
            for (int v = 0; v < stack; v++)
            {
                x += p.Wave switch
                {
                    Waveform.Saw => oscillators[v].Saw(),
                    Waveform.Square => oscillators[v].Square(),
                    Waveform.Pulse => oscillators[v].Square(0.25f),
                    Waveform.Triangle => oscillators[v].Triangle(),
                    _ => oscillators[v].Sine(),
                };
            }

            x *= gain;
            if (p.Sub > 0f)
            {
                x += sub.Sine() * p.Sub;
            }

            filter.Process(x);
            o[i] += filter.Low * level * release;
        }

        ShapeEnds(o, 0f);
    }

    /// <summary>A drum's body: a sine that drops fast from a knock to its low note, with a click on top.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Kick(Span<float> o, float topHz, float bottomHz, float sweep, float decay, float click, ref NoiseSource noise)
    {
        float phase = 0f;
        int clickEnd = (int)(0.003f * Rate);
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / (float)Rate;
            phase += (bottomHz + ((topHz - bottomHz) * MathF.Exp(-t / sweep))) / Rate;
            float x = SineTable.Sin(phase) * MathF.Exp(-t / decay);
            if (i < clickEnd)
            {
                x += click * noise.Next() * (1f - (i / (float)clickEnd));
            }

            o[i] += MathF.Tanh(1.6f * x) / MathF.Tanh(1.6f);
        }

        ShapeEnds(o, 0f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Snare(Span<float> o, float toneHz, float tone, float noiseDecay, ref NoiseSource noise)
    {
        var bright = new OnePole(1400f);
        var dull = new OnePole(7000f);
        float phase = 0f;
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / (float)Rate;
            phase += toneHz * (1f + (0.5f * MathF.Exp(-t / 0.01f))) / Rate;
            float body = SineTable.Sin(phase) * tone * MathF.Exp(-t / 0.045f);
            float rattle = dull.Low(bright.High(noise.Next())) * MathF.Exp(-t / noiseDecay);
            o[i] += body + (rattle * 1.4f);
        }

        ShapeEnds(o, 0f);
    }

    /// <summary>A snare with a big room behind it that stops dead instead of dying away.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void GatedSnare(Span<float> o, float gateSeconds, ref NoiseSource noise)
    {
        Snare(o, 190f, 0.8f, 0.08f, ref noise);
        var room = default(StateVariableFilter);
        room.Tune(2600f, 0.6f);
        int gate = (int)(gateSeconds * Rate);
        int cut = (int)(0.012f * Rate);
        for (int i = 0; i < o.Length && i < gate + cut; i++)
        {
            float t = i / (float)Rate;
            room.Process(noise.Next());
            float swell = MathF.Min(1f, t / 0.012f) * (0.55f - (0.25f * t / gateSeconds));
            float close = i < gate ? 1f : 1f - ((i - gate) / (float)cut);
            o[i] += room.Band * swell * close * 1.3f;
        }

        ShapeEnds(o, 0f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Hat(Span<float> o, float decay, ref NoiseSource noise)
    {
        var filter = default(StateVariableFilter);
        filter.Tune(7500f, 0.9f);
        for (int i = 0; i < o.Length; i++)
        {
            filter.Process(noise.Next());
            o[i] += filter.High * MathF.Exp(-i / (decay * Rate));
        }

        ShapeEnds(o, 0.0005f);
    }

    /// <summary>Hands: three quick bursts, then the sound of the room.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Clap(Span<float> o, ref NoiseSource noise)
    {
        var filter = default(StateVariableFilter);
        filter.Tune(1300f, 1.4f);
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / (float)Rate;
            float env = t < 0.03f
                ? MathF.Exp(-(t % 0.01f) / 0.003f)
                : 0.8f * MathF.Exp(-(t - 0.03f) / 0.07f);
            filter.Process(noise.Next());
            o[i] += filter.Band * env * 2f;
        }

        ShapeEnds(o, 0.0005f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Shaker(Span<float> o, float velocity, ref NoiseSource noise)
    {
        var filter = default(StateVariableFilter);
        filter.Tune(6200f, 1.1f);
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / (float)Rate;
            float env = t < 0.012f ? t / 0.012f : MathF.Exp(-(t - 0.012f) / 0.03f);
            filter.Process(noise.Next());
            o[i] += filter.Band * env * velocity * 1.6f;
        }

        ShapeEnds(o, 0f);
    }

    /// <summary>A short puff of low noise, the felt of a mallet or the heel of a hand.</summary>
    public static void Thump(Span<float> o, float seconds, float level, float hz, ref NoiseSource noise)
    {
        var soft = new OnePole(hz);
        int n = Math.Min(o.Length, (int)(seconds * Rate));
        for (int i = 0; i < n; i++)
        {
            o[i] += soft.Low(noise.Next()) * level * (1f - (i / (float)n));
        }
    }

    private static bool Audible(float hz, Partial partial) =>
        hz * partial.Ratio < Rate * 0.45f && (partial.Level != 0f || partial.TailLevel != 0f);

    /// <summary>The key let go after <paramref name="hold"/> seconds: the ringing dies within <paramref name="release"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Damp(Span<float> o, float hold, float release)
    {
        int from = (int)(hold * Rate);
        float fall = MathF.Exp(-1f / (release * 0.25f * Rate));
        float level = 1f;
        for (int i = Math.Max(0, from); i < o.Length; i++)
        {
            level *= fall;
            o[i] *= level;
        }
    }

    /// <summary>A fade-in of <paramref name="attack"/> seconds and a short fade-out at the very end.</summary>
    public static void ShapeEnds(Span<float> o, float attack)
    {
        int rise = Math.Min(o.Length, (int)(attack * Rate));
        for (int i = 0; i < rise; i++)
        {
            o[i] *= i / (float)rise;
        }

        int fall = Math.Min(o.Length, (int)(EndFadeSeconds * Rate));
        for (int i = 0; i < fall; i++)
        {
            o[o.Length - 1 - i] *= i / (float)fall;
        }
    }
}
