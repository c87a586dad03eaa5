namespace RunwayDuel.Desktop.Audio.Synthesis;

/// <summary>
/// A resonant two-pole filter with low, band and high outputs at once. This trapezoidal form stays
/// stable when its cutoff sweeps fast and close to the top of a 22 kHz rate, where the textbook
/// form blows up.
/// </summary>
internal struct StateVariableFilter
{
    private float _k;
    private float _a1;
    private float _a2;
    private float _a3;
    private float _ic1;
    private float _ic2;

    public float Low { get; private set; }

    public float Band { get; private set; }

    public float High { get; private set; }

    /// <param name="q">0.5 is soft, 0.707 flat, higher rings.</param>
    public void Tune(float hz, float q)
    {
        hz = Math.Clamp(hz, 20f, SoundBank.SampleRate * 0.45f);
        float g = MathF.Tan(MathF.PI * hz / SoundBank.SampleRate);
        _k = 1f / MathF.Max(q, 0.05f);
        _a1 = 1f / (1f + (g * (g + _k)));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public void Process(float x)
    {
        float v3 = x - _ic2;
        float v1 = (_a1 * _ic1) + (_a2 * v3);
        float v2 = _ic2 + (_a2 * _ic1) + (_a3 * v3);
        _ic1 = (2f * v1) - _ic1;
        _ic2 = (2f * v2) - _ic2;
        Low = v2;
        Band = v1;
        High = x - (_k * v1) - v2;
    }
}
