/*
 * Fills eight bars of three beats, 12 seconds in all, with no drums. Compose takes one bar at a
 * time and reads the chord, bass note and melody for it from three tables that must each hold an
 * entry per bar. Plucked notes are cached by pitch and mixed directly, while strings and violin go
 * through the inherited Chord and Play. Nothing is sent to the echo, so Finish skips that stage.
 */
using RunwayDuel.Game;

namespace RunwayDuel.Desktop.Audio.Synthesis;

/// <summary>An elegant waltz in D major: pizzicato bass on one, harp on two and three, held strings and a singing violin line.</summary>
internal sealed class GalaLoop : MusicLoop
{
    private static readonly int[][] Chords =
    [
        [62, 66, 69], [62, 66, 71], [64, 67, 71], [61, 64, 67],
        [62, 67, 71], [62, 66, 69], [64, 67, 71], [61, 64, 67],
    ];

    /// <summary>
    /// These are bass notes, not strictly roots: the sixth bar puts 42, an F sharp, under a D major
    /// chord. In the fourth and eighth bars 45 supplies the A that the chord leaves out.
    /// </summary>
    private static readonly int[] Roots = [50, 47, 52, 45, 43, 42, 40, 45];

    // Per bar: beat, note, length in beats.
    private static readonly (float Beat, int Note, float Beats)[][] Melody =
    [
        [(0f, 74, 2f), (2f, 78, 1f)],
        [(0f, 83, 2f), (2f, 78, 1f)],
        [(0f, 79, 2f), (2f, 76, 1f)],
        [(0f, 73, 2.5f), (2.5f, 76, 0.5f)],
        [(0f, 71, 2f), (2f, 74, 1f)],
        [(0f, 78, 2f), (2f, 76, 1f)],
        [(0f, 74, 1f), (1f, 76, 1f), (2f, 79, 1f)],
        [(0f, 76, 2f), (2f, 73, 1f)],
    ];

    private static readonly Patch Strings = Patch.Default with
    {
        Stack = 3,
        DetuneCents = 10f,
        Attack = 0.45f,
        Release = 0.7f,
        Cutoff = 1500f,
        VibratoSemitones = 0.1f,
        VibratoRate = 5.5f,
        VibratoDelay = 0.2f,
    };

    private static readonly Patch Violin = Patch.Default with
    {
        Stack = 2,
        DetuneCents = 6f,
        Attack = 0.09f,
        Decay = 0.5f,
        Sustain = 0.85f,
        Release = 0.25f,
        Cutoff = 2600f,
        FilterAmount = 600f,
        FilterDecay = 0.15f,
        VibratoSemitones = 0.2f,
        VibratoRate = 5.8f,
        VibratoDelay = 0.15f,
        Glide = -0.4f,
        GlideTime = 0.04f,
    };

    public GalaLoop()
        : base(ConceptNames.Gala, 120f, 3, 8)
    {
    }

    protected override float HallLevel => 0.45f;

    protected override float HallSize => 0.85f;

    protected override float Loudness => 0.13f;

    protected override void Compose(LoopScore s)
    {
        for (int bar = 0; bar < Bars; bar++)
        {
            float at = bar * 3f;
            int[] c = Chords[bar];
            int root = Roots[bar];
            float[] pizz = s.Once(("pizz", root), 0.9f, o => Voices.Pluck(o, Pitch.Hz(root), 1f, 0.45f));
            s.Mix(at, pizz, s.Humanize(0.5f, 0.05f), hall: 0.3f);

            // Two and three: a light strum of the chord, lowest string first.
            for (int beat = 1; beat <= 2; beat++)
            {
                for (int n = 0; n < c.Length; n++)
                {
                    int note = c[n];
                    float[] harp = s.Once(("harp", note), 1.2f, o => Voices.Pluck(o, Pitch.Hz(note), 1f, 0.8f));
                    // Each string comes 0.03 beats, or 15 ms, after the one below. The strum on
                    // three rings 1.2 s, well into the next bar.
                    s.Mix(at + beat + (n * 0.03f), harp, s.Humanize(0.11f, 0.1f), hall: 0.45f);
                }
            }

            // The 0.7 s release runs on under the next chord's 0.45 s attack, so the harmony
            // changes without a gap.
            Chord(s, at, 3f, c, Strings, 0.055f, hall: 0.7f);
            foreach ((float beat, int note, float beats) in Melody[bar])
            {
                // Holding 95% of the written length still joins the line: a two-beat note lasts
                // 0.95 s plus 0.25 s of release, 0.2 s past the next note's start.
                Play(s, at + beat, beats * 0.95f, note, Violin, s.Humanize(0.15f, 0.05f), hall: 0.55f);
            }
        }
    }
}
