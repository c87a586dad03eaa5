namespace RunwayDuel.Desktop.Rendering.Stage;

/// <summary>
/// Smooth value noise that repeats seamlessly over the unit square, for patterns that tile: a
/// lattice of random values, eased between its points, wrapped at the edges. Its own seed, never
/// the game's random numbers.
/// </summary>
public sealed class TileNoise
{
    private readonly float[] _values;
    private readonly int _cells;

    /// <param name="cells">Lattice points across the square: how coarse the noise is.</param>
    public TileNoise(int cells, int seed)
    {
        _cells = cells;
        var random = new Random(seed);
        _values = new float[cells * cells];
        for (int i = 0; i < _values.Length; i++)
        {
            _values[i] = (float)random.NextDouble();
        }
    }

    /// <returns>0 to 1 at (u, v), the same at u and u + 1, at v and v + 1.</returns>
    public float At(float u, float v)
    {
        float x = Wrap(u) * _cells;
        float y = Wrap(v) * _cells;
        int x0 = (int)x % _cells;
        int y0 = (int)y % _cells;
        int x1 = (x0 + 1) % _cells;
        int y1 = (y0 + 1) % _cells;
        float fx = Ease(x - MathF.Floor(x));
        float fy = Ease(y - MathF.Floor(y));
        float top = Lerp(_values[(y0 * _cells) + x0], _values[(y0 * _cells) + x1], fx);
        float bottom = Lerp(_values[(y1 * _cells) + x0], _values[(y1 * _cells) + x1], fx);
        return Lerp(top, bottom, fy);
    }

    /// <summary>Octaves of the noise at doubling frequencies, each half as strong: 0 to 1.</summary>
    public float Fractal(float u, float v, int octaves)
    {
        float sum = 0f;
        float weight = 0.5f;
        float total = 0f;
        float scale = 1f;
        for (int i = 0; i < octaves; i++)
        {
            sum += At(u * scale, v * scale) * weight;
            total += weight;
            weight *= 0.5f;
            scale *= 2f;
        }

        return sum / total;
    }

    private static float Wrap(float t) => t - MathF.Floor(t);

    private static float Ease(float t) => t * t * (3f - (2f * t));

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
