using System.Numerics;

namespace RunwayDuel.Desktop.Rendering.Shaders;

/// <summary>
/// The lights, ambient and fog of one render pass, in the game's world axes. Colours are linear;
/// the fog colour is sRGB since it has to match the cleared backdrop exactly. A value, since the
/// show composes one every frame.
/// </summary>
public readonly record struct LightRig(
    Vector3 KeyDirection,
    Vector3 KeyColor,
    Vector3 FillDirection,
    Vector3 FillColor,
    Vector3 RimColor,
    Vector3 SkyColor,
    Vector3 GroundColor,
    Vector3 FogColor,
    float FogStart,
    float FogEnd)
{
    /// <summary>The follow spots on the models, at most <see cref="StageLightUniforms.SpotCount"/>; none for a rig without them.</summary>
    public FollowSpots Spots { get; init; }

    public CameraFlash Flash { get; init; }

    /// <summary>
    /// The hall: a warm key from high behind the camera, a cool fill from the far end that also
    /// outlines the models, a violet-tinted hemisphere like the stage walls.
    /// </summary>
    public static LightRig Stage { get; } = new(
        KeyDirection: Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.5f)),
        KeyColor: new Vector3(1.05f, 0.97f, 0.9f),
        FillDirection: Vector3.Normalize(new Vector3(-0.45f, -0.35f, -0.8f)),
        FillColor: new Vector3(0.32f, 0.3f, 0.48f),
        RimColor: new Vector3(0.35f, 0.3f, 0.5f),
        SkyColor: new Vector3(0.34f, 0.32f, 0.42f),
        GroundColor: new Vector3(0.12f, 0.09f, 0.16f),
        FogColor: new Vector3(0.2f, 0.16f, 0.32f),
        FogStart: 28f,
        FogEnd: 110f);

    /// <summary>
    /// Item pictures, shot from in front of the model (looking along -z, so the viewer's left is
    /// +x): a bright, even studio light from the upper left, a fill from the right, no fog.
    /// </summary>
    public static LightRig Studio { get; } = new(
        KeyDirection: Vector3.Normalize(new Vector3(-0.45f, -0.6f, -0.65f)),
        KeyColor: new Vector3(0.95f, 0.93f, 0.9f),
        FillDirection: Vector3.Normalize(new Vector3(0.6f, -0.1f, -0.5f)),
        FillColor: new Vector3(0.35f, 0.35f, 0.42f),
        RimColor: new Vector3(0.25f, 0.22f, 0.3f),
        SkyColor: new Vector3(0.42f, 0.42f, 0.46f),
        GroundColor: new Vector3(0.2f, 0.18f, 0.22f),
        FogColor: new Vector3(1f, 1f, 1f),
        FogStart: 1000f,
        FogEnd: 2000f);
}
