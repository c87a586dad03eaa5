namespace RunwayDuel.Desktop.App;

/// <summary>The gamepad buttons the game answers to, named by their place on the pad (A is the bottom face button).</summary>
public enum PadButton
{
    Up,
    Down,
    Left,
    Right,
    A,
    B,
    X,
    Y,
    Start,
    Back,
}
