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

    /// <summary>Brows up, eyes wide, mouth open round: no blink in it, the eyes stay wide.</summary>
    Surprise,

    /// <summary>Brows drawn up at the middle, the mouth's corners down: disappointment, held without a blink.</summary>
    Frown,
}
