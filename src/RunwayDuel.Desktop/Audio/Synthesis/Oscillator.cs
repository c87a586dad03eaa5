namespace RunwayDuel.Desktop.Audio.Synthesis;

/// <summary>
/// A phase that runs at a frequency, read as saw, square or sine. The steps of saw and square are
/// smoothed over one sample, since at 22 kHz their raw edges fold back as audible whistles.
/// </summary>
internal struct Oscillator
{
    private float _phase;
    private float _step;

    public Oscillator(float hz, float phase = 0f)
    {
        _phase = phase - MathF.Floor(phase);
        _step = hz / SoundBank.SampleRate;
    }

    public void SetFrequency(float hz) => _step = hz / SoundBank.SampleRate;

    public float Saw()
    {
        float value = (2f * _phase) - 1f - Blep(_phase, _step);
        Advance();
        return value;
    }

    public float Square(float width = 0.5f)
    {
        float value = _phase < width ? 1f : -1f;
        value += Blep(_phase, _step);
        float shifted = _phase - width;
        value -= Blep(shifted < 0f ? shifted + 1f : shifted, _step);
        Advance();
        return value;
    }

    public float Sine()
    {
        float value = MathF.Sin(2f * MathF.PI * _phase);
        Advance();
        return value;
    }

    public float Triangle()
    {
        float value = 1f - (4f * MathF.Abs(_phase - 0.5f));
        Advance();
        return value;
    }

    private void Advance()
    {
        _phase += _step;
        if (_phase >= 1f)
        {
            _phase -= 1f;
        }
    }

    private static float Blep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1f;
        }

        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return (t * t) + t + t + 1f;
        }

        return 0f;
    }
}
