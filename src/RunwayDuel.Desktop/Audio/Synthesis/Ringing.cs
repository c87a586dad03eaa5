namespace RunwayDuel.Desktop.Audio.Synthesis;

/// <summary>
/// The running state of one <see cref="Partial"/>: a unit phasor turned by a fixed step each
/// sample, and its two levels falling by fixed factors.
/// </summary>
internal struct Ringing
{
    public float Cos;
    public float Sin;
    public float StepCos;
    public float StepSin;
    public float Level;
    public float Fall;
    public float Tail;
    public float TailFall;
}
