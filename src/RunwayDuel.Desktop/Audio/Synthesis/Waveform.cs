namespace RunwayDuel.Desktop.Audio.Synthesis;

/// <summary>The raw shapes a <see cref="Patch"/> starts from before its filter.</summary>
internal enum Waveform
{
    Saw,
    Square,
    Pulse,
    Triangle,
    Sine,
}
