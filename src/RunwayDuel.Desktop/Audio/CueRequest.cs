using RunwayDuel.Desktop.Audio.Synthesis;

namespace RunwayDuel.Desktop.Audio;

/// <summary>One sound to start now: which, how loud against its usual level, at what pitch and where from (−1 left, +1 right).</summary>
public readonly record struct CueRequest(Cue Cue, float Volume = 1f, float Pitch = 1f, float Balance = 0f);
