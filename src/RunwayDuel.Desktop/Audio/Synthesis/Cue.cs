namespace RunwayDuel.Desktop.Audio.Synthesis;

/// <summary>The one-shot sounds, each answering something seen happen in the scene.</summary>
public enum Cue
{
    StepLeft,
    StepRight,
    Pick,
    Button,
    Tick,
    Whoosh,
    Cheer,
    Sting,
    Ding,
}
