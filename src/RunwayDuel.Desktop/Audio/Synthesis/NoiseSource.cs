namespace RunwayDuel.Desktop.Audio.Synthesis;

/// <summary>
/// White noise from a fixed seed: every start-up renders the very same sounds, and the game's own
/// random source is never touched by the host.
/// </summary>
internal struct NoiseSource
{
    private uint _state;

    public NoiseSource(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <returns>A value from −1 to 1.</returns>
    public float Next()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x * (2f / uint.MaxValue)) - 1f;
    }

    public float Range(float low, float high) => low + ((high - low) * ((Next() * 0.5f) + 0.5f));
}
