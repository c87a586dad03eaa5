namespace RunwayDuel.Engine.Services;

/// <summary>Integers in [a, b) from a seedable generator, so a seeded run repeats exactly.</summary>
public sealed class RandomSource
{
    private Random _random;

    public RandomSource(int? seed = null)
    {
        _random = seed is int s ? new Random(s) : new Random();
    }

    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>An integer in [minInclusive, maxExclusive); an empty range gives minInclusive.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>A float in [minInclusive, maxExclusive); an empty range gives minInclusive.</summary>
    public float Range(float minInclusive, float maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        // Rounding to float can land exactly on the upper bound (often, for bounds far from zero).
        float value = (float)(minInclusive + (_random.NextDouble() * ((double)maxExclusive - minInclusive)));
        return value < maxExclusive ? value : MathF.BitDecrement(maxExclusive);
    }
}
