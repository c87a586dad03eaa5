namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>The parts of a body a garment's cut can take in or leave out, as flags to combine.</summary>
[Flags]
internal enum BodyPart
{
    None = 0,
    Torso = 1,
    Neck = 2,
    Head = 4,
    ArmL = 8,
    ArmR = 16,
    HandL = 32,
    HandR = 64,
    LegL = 128,
    LegR = 256,
    FootL = 512,
    FootR = 1024,

    Arms = ArmL | ArmR,
    Hands = HandL | HandR,
    Legs = LegL | LegR,
    Feet = FootL | FootR,
}
