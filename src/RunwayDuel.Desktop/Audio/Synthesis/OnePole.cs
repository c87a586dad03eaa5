namespace RunwayDuel.Desktop.Audio.Synthesis;

/// <summary>The gentlest filter: 6 dB per octave, for taking the edge off noise or the rumble out of a mix.</summary>
internal struct OnePole
{
    private float _a;
    private float _y;

    public OnePole(float hz) => _a = 1f - MathF.Exp(-2f * MathF.PI * hz / SoundBank.SampleRate);

    public float Low(float x)
    {
        _y += _a * (x - _y);
        return _y;
    }

    public float High(float x) => x - Low(x);
}
