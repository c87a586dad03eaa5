using RunwayDuel.Game;

namespace RunwayDuel.Desktop.Audio.Synthesis;

/// <summary>Restraint in C major: a piano alone, a low root and fifth, quiet broken chords and a few melody notes.</summary>
internal sealed class FormalLoop : MusicLoop
{
    private static readonly int[][] Chords =
    [
        [60, 64, 67, 71], [57, 60, 64, 67], [57, 60, 64, 65],
        [59, 62, 64, 67], [55, 59, 62, 64], [57, 60, 62, 65],
    ];

    private static readonly int[] Roots = [48, 45, 41, 43, 40, 38];
    private static readonly int[] BrokenOrder = [0, 1, 2, 3, 2, 1, 2, 3];
    private static readonly int[] Dominant = [55, 59, 62, 65];

    // Two melody notes a bar, on one and three.
    private static readonly int[] Melody = [76, 74, 72, 76, 81, 79, 74, 71, 79, 76, 77, 74];

    public FormalLoop()
        : base(ConceptNames.Formal, 92f, 4, 6)
    {
    }

    protected override float HallLevel => 0.4f;

    protected override float HallSize => 0.84f;

    protected override float Loudness => 0.12f;

    protected override void Compose(LoopScore s)
    {
        for (int bar = 0; bar < Bars; bar++)
        {
            float at = bar * 4f;
            bool turnaround = bar == Bars - 1;
            Key(s, at, 2f, Roots[bar], 0.6f);
            Key(s, at, 2f, Roots[bar] - 12, 0.3f);
            Key(s, at + 2f, 2f, turnaround ? 43 : Roots[bar] + 7, 0.4f);
            for (int eighth = 0; eighth < 8; eighth++)
            {
                int[] chord = turnaround && eighth >= 4 ? Dominant : Chords[bar];
                Key(s, at + (eighth * 0.5f), 1.5f, chord[BrokenOrder[eighth]], s.Humanize(eighth == 0 ? 0.34f : 0.26f, 0.15f));
            }

            Key(s, at, 1.8f, Melody[bar * 2], 0.55f);
            Key(s, at + 2f, 1.8f, Melody[(bar * 2) + 1], 0.5f);
        }
    }

    private static void Key(LoopScore s, float beat, float holdBeats, int note, float velocity)
    {
        // Rendered at the nearest tenth of the velocity and scaled the rest of the way, so that
        // humanised repeats of a key share one rendering.
        float rendered = MathF.Max(0.1f, MathF.Round(velocity * 10f) / 10f);
        float hold = s.Seconds(holdBeats);
        float[] sound = s.Once(("piano", note, holdBeats, rendered), hold + 0.5f, o =>
        {
            Voices.Piano(o, Pitch.Hz(note), rendered, ref s.Noise);
            Voices.Damp(o, hold, 0.35f);
        });
        s.Mix(beat, sound, 0.5f * velocity / rendered, hall: 0.5f);
    }
}
