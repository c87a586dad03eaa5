namespace RunwayDuel.Desktop.Rendering.Characters.Faces;

/// <summary>The faces a figure can pull; each is a picture of its own on the figure's sheet.</summary>
internal enum FaceExpression
{
    Neutral,
    Blink,
    Smile,
    SmileBlink,
    Cry,
    CryBlink,
}
