using RunwayDuel.Engine.Mathematics;

namespace RunwayDuel.Game.Looks;

/// <summary>
/// What sets one figure apart from another on the same skeleton: the colours of skin, hair, eyes
/// and make-up, the own hairstyle, and proportions as factors around 1 (a figure of all ones is the
/// standard build). The skeleton itself, and so the height and the reach of the limbs, is shared.
/// <paramref name="Makeup"/> is how much of it the face wears (1 the models' full look, 0 none:
/// no liner, lashes or shadow), <paramref name="Age"/> how many lines the years have drawn in it (0 none, 1 many).
/// </summary>
public sealed record FigureStyle(
    string Name,
    Rgba Skin,
    Rgba Hair,
    Rgba Eyes,
    Rgba Lips,
    Rgba Blush,
    Rgba EyeShadow,
    FigureHair OwnHair,
    float Shoulders = 1f,
    float Bust = 1f,
    float Waist = 1f,
    float Hips = 1f,
    float Limbs = 1f,
    float HeadSize = 1f,
    float Neck = 1f,
    float Makeup = 1f,
    float Age = 0f);
