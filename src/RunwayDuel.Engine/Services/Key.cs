namespace RunwayDuel.Engine.Services;

/// <summary>The keys the game reacts to; Escape keeps its classic code 27.</summary>
public enum Key
{
    None = 0,
    Enter = 13,
    Escape = 27,
    Space = 32,
    One = 49,
    Two = 50,
    Three = 51,
    M = 77,
    F11 = 300,
}
