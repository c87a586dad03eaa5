using System.Numerics;
using RunwayDuel.Desktop.Rendering.Shaders;

namespace RunwayDuel.Desktop.Rendering.Lighting;

/// <summary>
/// The photographers in front of a posing model, each flash a burst of white that dies within a
/// tenth of a second, going off at random at the rate the show asks for. The host's own random
/// numbers, never the game's.
/// </summary>
public sealed class CameraFlashes
{
    /// <summary>How fast a flash dies: its strength falls by e each this many seconds.</summary>
    public const float DecaySeconds = 0.035f;

    /// <summary>A flash this old has gone.</summary>
    public const float LifeSeconds = 0.18f;

    public const float PeakStrength = 2.6f;

    private readonly Random _random;
    private readonly List<(double Born, Vector3 Where)> _flashes = [];
    private double _last = double.NaN;

    public CameraFlashes(int seed = 77)
    {
        _random = new Random(seed);
    }

    /// <summary>The flashes still alight: where each went off and how strong it still is.</summary>
    public IReadOnlyList<(double Born, Vector3 Where)> Alight => _flashes;

    /// <summary>
    /// Goes on to <paramref name="now"/>: new flashes at <paramref name="perSecond"/> on average,
    /// between <paramref name="subject"/> and the eye, to either side of the line between them.
    /// A jump back in time (a new level) starts afresh.
    /// </summary>
    public void Advance(double now, float perSecond, Vector3 subject, Vector3 eye)
    {
        if (double.IsNaN(_last) || now < _last)
        {
            _flashes.Clear();
            _last = now;
        }

        double step = Math.Min(now - _last, 0.25);
        _last = now;
        // By hand rather than with a predicate, which would capture `now` anew every frame.
        int kept = 0;
        for (int i = 0; i < _flashes.Count; i++)
        {
            if (now - _flashes[i].Born <= LifeSeconds)
            {
                _flashes[kept++] = _flashes[i];
            }
        }

        _flashes.RemoveRange(kept, _flashes.Count - kept);
        if (perSecond <= 0f || step <= 0)
        {
            return;
        }

        // Several may go off within one long frame.
        double expected = perSecond * step;
        while (expected > 0 && _random.NextDouble() < Math.Min(expected, 1.0))
        {
            _flashes.Add((now - (_random.NextDouble() * step), Place(subject, eye)));
            expected -= 1.0;
        }
    }

    public static float StrengthAt(double born, double now) =>
        now < born ? 0f : PeakStrength * MathF.Exp(-(float)(now - born) / DecaySeconds);

    /// <summary>The brightest flash now, for the light it throws on the models; none between flashes.</summary>
    public CameraFlash Brightest(double now)
    {
        CameraFlash brightest = default;
        foreach ((double born, Vector3 where) in _flashes)
        {
            float strength = StrengthAt(born, now);
            if (strength > brightest.Strength)
            {
                brightest = new CameraFlash(where, strength);
            }
        }

        return brightest;
    }

    private Vector3 Place(Vector3 subject, Vector3 eye)
    {
        Vector3 toward = eye - subject;
        toward.Y = 0f;
        toward = toward.LengthSquared() > 1e-4f ? Vector3.Normalize(toward) : Vector3.UnitZ;
        var side = new Vector3(toward.Z, 0f, -toward.X);
        float ahead = 2.5f + ((float)_random.NextDouble() * 3f);
        float across = ((float)_random.NextDouble() * 2f) - 1f;
        across = MathF.CopySign(1.4f + (MathF.Abs(across) * 2.2f), across);
        float up = 1.2f + ((float)_random.NextDouble() * 1.3f);
        return subject + (toward * ahead) + (side * across) + (Vector3.UnitY * up);
    }
}
