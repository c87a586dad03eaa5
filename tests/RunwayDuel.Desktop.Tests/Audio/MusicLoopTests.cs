/*
 * Renders the music loop of each concept in the catalogue and measures the samples, so a new
 * concept is tested as soon as ConceptNames.All lists it. The Rendered fixture turns every
 * SoundBank loop into a RenderedLoop once, and the tests look theirs up by concept name. The
 * checks cover length, loudness per bar, the seam, peak and offset, repeatability and difference
 * between concepts.
 */
using RunwayDuel.Desktop.Audio.Synthesis;
using RunwayDuel.Game;

namespace RunwayDuel.Desktop.Tests.Audio;

/// <summary>What every concept's music loop must be, whatever its notes: heard throughout, seamless where it wraps, never clipped, the same every time.</summary>
public class MusicLoopTests(MusicLoopTests.Rendered rendered) : IClassFixture<MusicLoopTests.Rendered>
{
    public static TheoryData<string> Concepts() => [.. ConceptNames.All];

    [Fact]
    public void Loops_OnePerConceptOfTheCatalogue()
    {
        // Comparing sorted lists instead of sets also catches a concept that has two loops.
        Assert.Equal(ConceptNames.All.Order(), SoundBank.Loops().Select(l => l.Concept).Order());
    }

    [Theory]
    [MemberData(nameof(Concepts))]
    public void Loop_LastsItsBarsExactly(string concept)
    {
        RenderedLoop loop = rendered.Of(concept);

        // Bars times beats times 60 over the tempo: 8 bars of 4 beats at 120 would last 16
        // seconds. One sample either way allows for rounding to whole samples.
        double seconds = loop.Bars * loop.BeatsPerBar * 60.0 / loop.Bpm;
        Assert.InRange(loop.Samples.Length, (seconds * SoundBank.SampleRate) - 1, (seconds * SoundBank.SampleRate) + 1);
    }

    [Theory]
    [MemberData(nameof(Concepts))]
    public void Loop_IsHeardInEveryBar(string concept)
    {
        RenderedLoop loop = rendered.Of(concept);
        // Whole-number division: a remainder of fewer samples than there are bars is left
        // unmeasured at the end.
        int bar = loop.Samples.Length / loop.Bars;

        for (int b = 0; b < loop.Bars; b++)
        {
            float rms = Rms(loop.Samples.AsSpan(b * bar, bar));
            Assert.True(rms > 0.03f, $"{concept} bar {b + 1}: rms {rms:0.0000}");
        }
    }

    /// <summary>
    /// The step from the last sample back to the first is no bigger than the steps inside the loop:
    /// than nearly all of them, or than the one at some other bar line, where a beat may begin as
    /// sharply as it does at the start.
    /// </summary>
    [Theory]
    [MemberData(nameof(Concepts))]
    public void Loop_WrapsLikeAnyOtherBarLine(string concept)
    {
        RenderedLoop loop = rendered.Of(concept);
        float[] s = loop.Samples;
        // Sorted sizes of all steps between neighbouring samples, so that an index 99% of the way
        // along gives the size nearly all of them stay under.
        float[] steps = [.. Enumerable.Range(1, s.Length - 1).Select(i => MathF.Abs(s[i] - s[i - 1])).Order()];
        int bar = s.Length / loop.Bars;
        // Bar lines inside the loop start at 1, since bar 0 begins at the seam itself. A loop of a
        // single bar would leave Max nothing to work on and throw.
        float barLines = Enumerable.Range(1, loop.Bars - 1).Max(b => MathF.Abs(s[b * bar] - s[(b * bar) - 1]));
        // The larger of the two wins: with a 99% step of 0.05 and a sharpest bar line of 0.12, the
        // seam may jump 0.121.
        float allowed = MathF.Max(steps[(int)(steps.Length * 0.99)], barLines) + 1e-3f;

        float wrap = MathF.Abs(s[0] - s[^1]);
        Assert.True(wrap <= allowed, $"{concept}: wraps with a step of {wrap:0.0000} where the loop's own steps are under {allowed:0.0000}");
    }

    [Theory]
    [MemberData(nameof(Concepts))]
    public void Loop_AfterMasteringStaysUnderFullScaleWithoutOffset(string concept)
    {
        RenderedLoop loop = rendered.Of(concept);
        float[] s = loop.Samples;

        Assert.True(s.Max(MathF.Abs) <= Mastering.MaxPeak + 1e-6f);
        // A 16-bit sample at either end of the range is the mark of clipping, so not one may sit
        // there, even though the float peak has been checked.
        Assert.DoesNotContain(loop.Pcm, v => v is short.MaxValue or short.MinValue or -short.MaxValue);
        // An average away from zero would mean a constant offset, which takes up headroom and can
        // click where playback starts or stops.
        Assert.InRange(s.Average(), -0.01, 0.01);
    }

    [Theory]
    [MemberData(nameof(Concepts))]
    public void Loop_RenderedAgain_IsTheSameSampleForSample(string concept)
    {
        // The left side comes from the fixture and the right from a fresh render, so any unseeded
        // randomness in the synthesis shows up as a difference.
        Assert.Equal(rendered.Of(concept).Samples, rendered.RenderAgain(concept));
    }

    [Fact]
    public void Loops_OfDifferentConcepts_AreDifferentMusic()
    {
        // One second's worth of samples from the start of each loop is enough to tell them apart.
        float[][] starts = [.. ConceptNames.All.Select(c => rendered.Of(c).Samples[..SoundBank.SampleRate])];

        Assert.Equal(starts.Length, starts.Distinct(new SamplesComparer()).Count());
    }

    private static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples)
        {
            sum += s * s;
        }

        return (float)Math.Sqrt(sum / samples.Length);
    }

    public sealed record RenderedLoop(int Bars, int BeatsPerBar, float Bpm, float[] Samples, short[] Pcm);

    /// <summary>Every loop rendered once for the whole class: a render takes a while.</summary>
    public sealed class Rendered
    {
        /// <summary>
        /// ToDictionary throws if two loops carry the same concept, which would fail every test of
        /// the class at once.
        /// </summary>
        private readonly Dictionary<string, RenderedLoop> _loops = SoundBank.Loops().AsParallel().ToDictionary(
            l => l.Concept,
            l =>
            {
                PcmClip clip = l.Render();
                return new RenderedLoop(l.Bars, l.BeatsPerBar, l.Bpm, clip.Samples, clip.ToPcm16());
            });

        public RenderedLoop Of(string concept) => _loops[concept];

        public float[] RenderAgain(string concept) => SoundBank.Loops().Single(l => l.Concept == concept).Render().Samples;
    }

    /// <summary>
    /// Arrays compare by reference by default, which would make every start distinct; this compares
    /// their contents.
    /// </summary>
    private sealed class SamplesComparer : IEqualityComparer<float[]>
    {
        public bool Equals(float[]? x, float[]? y) => x is not null && y is not null && x.AsSpan().SequenceEqual(y);

        /// <summary>
        /// Equal arrays have equal lengths, so the hash keeps its contract. Starts of one length
        /// all collide, which leaves the decision to Equals.
        /// </summary>
        public int GetHashCode(float[] obj) => obj.Length;
    }
}
