namespace RunwayDuel.Game.Runway;

/// <summary>
/// Where a moment falls between the keys of a one-shot motion; every channel of the motion shares
/// the key times, so the search runs once and each channel only eases between its two values.
/// </summary>
internal readonly ref struct KeyCursor
{
    private readonly int _index;
    private readonly float _ease;

    public KeyCursor(float time, ReadOnlySpan<float> keyTimes)
    {
        _index = keyTimes.Length - 1;
        _ease = 1f;
        for (int i = 1; i < keyTimes.Length; i++)
        {
            if (time < keyTimes[i])
            {
                float span = keyTimes[i] - keyTimes[i - 1];
                float u = span > 0f ? Math.Clamp((time - keyTimes[i - 1]) / span, 0f, 1f) : 1f;
                _index = i;
                _ease = u * u * (3f - (2f * u));
                return;
            }
        }
    }

    /// <summary>The channel's value now, given its value at each key (at least two keys).</summary>
    public float At(ReadOnlySpan<float> values)
    {
        float a = values[_index - 1];
        return a + ((values[_index] - a) * _ease);
    }
}
