using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Rendering.Shaders;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Rendering.Lighting;

/// <summary>The light rig of each stage set: the time of day or the kind of room it is, in numbers.</summary>
public static class StageRigs
{
    private static readonly Vector3 WarmSpot = new(1.05f, 0.98f, 0.88f);

    /// <summary>The plain hall, as it was lit before the sets: violet walls, a warm key from behind the camera.</summary>
    public static StageRig Hall { get; } = Make(
        LightRig.Stage,
        new Color(12, 9, 24, 255),
        new Color(40, 30, 66, 255),
        WarmSpot);

    /// <summary>Made once: the show asks for its set's rig every frame.</summary>
    private static readonly Dictionary<StageSet, StageRig> BySet = Enum.GetValues<StageSet>().ToDictionary(set => set, Make);

    public static StageRig For(StageSet set) => BySet.TryGetValue(set, out StageRig? rig) ? rig : Hall;

    private static StageRig Make(StageSet set) => set switch
    {
        // The sun low beyond the far end, behind the backdrop, lighting the models' fronts as they walk toward it.
        StageSet.Beach => Make(
            Rig(key: (0.25f, -0.42f, -0.87f), keyColor: (1.15f, 0.74f, 0.46f), fill: (-0.3f, -0.6f, 0.74f), fillColor: (0.3f, 0.3f, 0.52f), rim: (0.95f, 0.52f, 0.36f), sky: (0.46f, 0.36f, 0.44f), ground: (0.34f, 0.24f, 0.16f), fog: (30f, 160f)),
            new Color(44, 32, 92, 255),
            new Color(250, 150, 104, 255),
            new Vector3(1.08f, 0.9f, 0.72f)),

        // A dark room full of haze: little key, coloured fill, a hot rim, and fog that starts close.
        StageSet.NightClub => Make(
            Rig(key: (0.2f, -0.85f, 0.45f), keyColor: (0.42f, 0.3f, 0.6f), fill: (-0.5f, -0.3f, -0.8f), fillColor: (0.1f, 0.32f, 0.5f), rim: (0.95f, 0.25f, 0.75f), sky: (0.14f, 0.09f, 0.22f), ground: (0.06f, 0.03f, 0.09f), fog: (12f, 75f)),
            new Color(6, 3, 14, 255),
            new Color(42, 18, 62, 255),
            new Vector3(1.0f, 0.86f, 1.02f)),

        StageSet.Gala => Make(
            Rig(key: (0.3f, -0.8f, 0.5f), keyColor: (1.0f, 0.84f, 0.62f), fill: (-0.45f, -0.35f, -0.8f), fillColor: (0.36f, 0.22f, 0.16f), rim: (0.9f, 0.68f, 0.34f), sky: (0.36f, 0.26f, 0.22f), ground: (0.16f, 0.07f, 0.06f), fog: (26f, 110f)),
            new Color(16, 4, 8, 255),
            new Color(58, 18, 22, 255),
            new Vector3(1.1f, 0.96f, 0.8f)),

        // Floodlights from high up at the sides; a cold, even, bright light under a night sky.
        StageSet.Sport => Make(
            Rig(key: (0.45f, -0.8f, 0.4f), keyColor: (1.08f, 1.1f, 1.16f), fill: (-0.5f, -0.55f, -0.65f), fillColor: (0.34f, 0.4f, 0.56f), rim: (0.62f, 0.72f, 0.95f), sky: (0.3f, 0.35f, 0.48f), ground: (0.12f, 0.16f, 0.1f), fog: (40f, 160f)),
            new Color(6, 12, 30, 255),
            new Color(34, 56, 96, 255),
            new Vector3(1.0f, 1.0f, 1.04f)),

        StageSet.Formal => Make(
            Rig(key: (0.3f, -0.8f, 0.5f), keyColor: (0.96f, 0.88f, 0.78f), fill: (-0.45f, -0.4f, -0.8f), fillColor: (0.28f, 0.26f, 0.3f), rim: (0.6f, 0.54f, 0.46f), sky: (0.34f, 0.3f, 0.28f), ground: (0.14f, 0.1f, 0.08f), fog: (26f, 110f)),
            new Color(14, 10, 8, 255),
            new Color(44, 32, 24, 255),
            WarmSpot),

        // Dusk in a garden: a pink low light from the far end and a lavender sky.
        StageSet.Date => Make(
            Rig(key: (0.2f, -0.5f, -0.84f), keyColor: (1.02f, 0.8f, 0.74f), fill: (-0.3f, -0.6f, 0.74f), fillColor: (0.36f, 0.32f, 0.54f), rim: (0.95f, 0.58f, 0.7f), sky: (0.42f, 0.36f, 0.52f), ground: (0.18f, 0.2f, 0.13f), fog: (28f, 130f)),
            new Color(30, 24, 70, 255),
            new Color(206, 132, 160, 255),
            new Vector3(1.06f, 0.92f, 0.88f)),

        StageSet.Eighties => Make(
            Rig(key: (0.3f, -0.8f, 0.5f), keyColor: (0.96f, 0.56f, 0.9f), fill: (-0.45f, -0.35f, -0.8f), fillColor: (0.2f, 0.58f, 0.75f), rim: (0.3f, 0.92f, 1.0f), sky: (0.32f, 0.22f, 0.42f), ground: (0.12f, 0.06f, 0.16f), fog: (24f, 100f)),
            new Color(14, 4, 34, 255),
            new Color(120, 30, 104, 255),
            new Vector3(1.02f, 0.92f, 1.0f)),

        _ => Hall,
    };

    /// <summary>The fog takes the sky's horizon colour, so that far geometry melts into the sky.</summary>
    private static StageRig Make(LightRig light, Color skyTop, Color skyHorizon, Vector3 spot) =>
        new(light with { FogColor = new Vector3(skyHorizon.R / 255f, skyHorizon.G / 255f, skyHorizon.B / 255f) }, skyTop, skyHorizon, spot);

    private static LightRig Rig(
        (float X, float Y, float Z) key,
        (float R, float G, float B) keyColor,
        (float X, float Y, float Z) fill,
        (float R, float G, float B) fillColor,
        (float R, float G, float B) rim,
        (float R, float G, float B) sky,
        (float R, float G, float B) ground,
        (float Start, float End) fog) => new(
            KeyDirection: Vector3.Normalize(new Vector3(key.X, key.Y, key.Z)),
            KeyColor: new Vector3(keyColor.R, keyColor.G, keyColor.B),
            FillDirection: Vector3.Normalize(new Vector3(fill.X, fill.Y, fill.Z)),
            FillColor: new Vector3(fillColor.R, fillColor.G, fillColor.B),
            RimColor: new Vector3(rim.R, rim.G, rim.B),
            SkyColor: new Vector3(sky.R, sky.G, sky.B),
            GroundColor: new Vector3(ground.R, ground.G, ground.B),
            FogColor: Vector3.Zero,
            FogStart: fog.Start,
            FogEnd: fog.End);
}
