/*
 * Compose mixes four percussion patterns into the score, then walks the bars, adding bass, chords
 * and tune to each. Chords, Roots and Tune share the bar index, so a change of harmony has to be
 * made in all three, and each needs a row for every bar.
 */
using RunwayDuel.Game;

namespace RunwayDuel.Desktop.Audio.Synthesis;

/// <summary>A sunny C major lilt: a steel-pan tune over marimba chords and bass, with shaker, clave and a soft low drum.</summary>
internal sealed class BeachLoop : MusicLoop
{
    /// <summary>
    /// Notes run low to high within each chord, which the dyads below rely on, and inversions keep
    /// them all between 57 and 69 so that the harmony moves in small steps.
    /// </summary>
    private static readonly int[][] Chords =
    [
        [60, 64, 67], [60, 65, 69], [59, 62, 67], [60, 64, 67],
        [57, 60, 64], [57, 60, 65], [59, 65, 67], [60, 64, 67],
    ];

    private static readonly int[] Roots = [48, 41, 43, 48, 45, 41, 43, 48];

    // Per bar: beat, note, length in beats.
    private static readonly (float Beat, int Note)[][] Tune =
    [
        [(0f, 76), (0.75f, 79), (1.5f, 81), (2f, 79), (2.75f, 76), (3.5f, 74)],
        [(0f, 77), (0.75f, 81), (1.5f, 84), (2f, 81), (3f, 77)],
        [(0f, 79), (0.75f, 83), (1.5f, 86), (2f, 83), (2.75f, 79), (3.5f, 77)],
        [(0f, 76), (1f, 72), (2f, 79)],
        [(0f, 76), (0.75f, 72), (1.5f, 69), (2f, 72), (3f, 76)],
        [(0f, 77), (0.75f, 81), (1.5f, 77), (2f, 72), (3f, 74)],
        [(0f, 74), (0.75f, 77), (1.5f, 79), (2f, 83), (2.75f, 81), (3.5f, 79)],
        [(0f, 76), (1.5f, 79), (2f, 84)],
    ];

    public BeachLoop()
        : base(ConceptNames.Beach, 122f, 4, 8)
    {
    }

    protected override float HallLevel => 0.3f;

    protected override void Compose(LoopScore s)
    {
        // Each drum sound is rendered once and mixed at every hit, with the level varied in the
        // mix.
        float[] shaker = LoopScore.Render(0.08f, o => Voices.Shaker(o, 1f, ref s.Noise));
        float[] clave = LoopScore.Render(0.1f, o => Voices.Woodblock(o, 2300f, 1f));
        float[] drum = LoopScore.Render(0.3f, o => Voices.Kick(o, 210f, 105f, 0.02f, 0.12f, 0.15f, ref s.Noise));
        float[] slap = LoopScore.Render(0.15f, o => Voices.Kick(o, 360f, 260f, 0.01f, 0.06f, 0.4f, ref s.Noise));
        // Sixteen marks of a quarter beat fill one four-beat bar; a capital X is the accent, at
        // 0.13 against 0.07.
        s.Pattern("xxXxxxXxxxXxxxXx", 0.25f, (b, mark) => s.Mix(b, shaker, s.Humanize(mark == 'X' ? 0.13f : 0.07f, 0.2f)));
        s.Pattern("x..x..x...x.x...", 0.25f, (b, _) => s.Mix(b, clave, s.Humanize(0.11f), hall: 0.25f));
        s.Pattern("x.......x.......", 0.25f, (b, _) => s.Mix(b, drum, 0.5f));
        s.Pattern(".......x.......x", 0.25f, (b, _) => s.Mix(b, slap, 0.16f));

        for (int bar = 0; bar < Bars; bar++)
        {
            float at = bar * 4f;
            int[] c = Chords[bar];
            int root = Roots[bar];
            // Steps are quarter beats, so root and fifth alternate on beats 0, 1.5, 2 and 3. They
            // sound an octave below the table: in the first bar, 48 and 55 become 36 and 43.
            foreach ((int step, int note) in (ReadOnlySpan<(int, int)>)[(0, root), (6, root + 7), (8, root), (12, root + 7)])
            {
                Mallet(s, at + (step * 0.25f), note - 12, 0.55f, 0.2f);
            }

            // A strummed dyad on the lilt of the bar: one, two, two-and, three-and, four.
            int[] steps = [0, 4, 6, 10, 12];
            // Even strums take the upper two notes and odd ones the outer two: 64 with 67, then 60
            // with 67 in the first bar.
            for (int i = 0; i < steps.Length; i++)
            {
                (int low, int high) = i % 2 == 0 ? (c[1], c[2]) : (c[0], c[2]);
                float beat = at + (steps[i] * 0.25f);
                Mallet(s, beat, low, 0.14f, 0.3f);
                Mallet(s, beat, high, 0.14f, 0.3f);
            }

            foreach ((float beat, int note) in Tune[bar])
            {
                float[] pan = s.Once(("steel", note), 1.4f, o => Voices.SteelPan(o, Pitch.Hz(note), 1f));
                s.Mix(at + beat, pan, s.Humanize(0.2f, 0.08f), hall: 0.35f, echo: 0.15f);
            }
        }
    }

    private static void Mallet(LoopScore s, float beat, int note, float gain, float hall)
    {
        // Bass and chords share this key, which holds only voice and note, so gain belongs in the
        // mix and not in the render.
        float[] bar = s.Once(("marimba", note), 1.2f, o => Voices.Marimba(o, Pitch.Hz(note), 1f, ref s.Noise));
        s.Mix(beat, bar, s.Humanize(gain, 0.1f), hall: hall);
    }
}
