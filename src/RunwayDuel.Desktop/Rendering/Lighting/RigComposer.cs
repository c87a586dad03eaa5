using System.Numerics;
using RunwayDuel.Desktop.Rendering.Shaders;

namespace RunwayDuel.Desktop.Rendering.Lighting;

/// <summary>
/// A set's rig at the levels the show has them this frame: the hall's lights scaled, a follow spot
/// hung high in front of each model (on the side the eye sees) and aimed at its feet, the rim, the
/// brightest flash.
/// </summary>
public static class RigComposer
{
    /// <summary>How far in front of a model, and how high, its follow spot hangs.</summary>
    public const float SpotOut = 4f;

    public const float SpotHeight = 7.5f;

    /// <summary>The spot's pool on the floor, wide enough to hold a model's pose.</summary>
    public const float PoolRadius = 1.05f;

    /// <param name="player">The player's model's feet, null when it is not in the scene.</param>
    /// <param name="rival">The rival's feet, likewise.</param>
    public static LightRig Compose(StageRig rig, ShowLevels levels, Vector3? player, Vector3? rival, Vector3 eye, CameraFlash flash)
    {
        LightRig light = rig.Light;
        float hall = levels.Hall;
        var spots = default(FollowSpots);
        if (player is Vector3 playerFeet)
        {
            spots = spots.With(Spot(playerFeet, eye, rig.SpotColor, levels.PlayerSpot));
        }

        if (rival is Vector3 rivalFeet)
        {
            spots = spots.With(Spot(rivalFeet, eye, rig.SpotColor, levels.RivalSpot));
        }

        return light with
        {
            KeyColor = light.KeyColor * hall,
            FillColor = light.FillColor * hall,
            SkyColor = light.SkyColor * (0.4f + (0.6f * hall)),
            GroundColor = light.GroundColor * (0.4f + (0.6f * hall)),
            RimColor = light.RimColor * levels.Rim,
            Spots = spots,
            Flash = flash,
        };
    }

    public static FollowSpot Spot(Vector3 feet, Vector3 eye, Vector3 color, float strength)
    {
        Vector3 toward = eye - feet;
        toward.Y = 0f;
        toward = toward.LengthSquared() > 1e-4f ? Vector3.Normalize(toward) : Vector3.UnitZ;
        Vector3 lamp = feet + (toward * SpotOut) + (Vector3.UnitY * SpotHeight);
        return new FollowSpot(lamp, feet + (Vector3.UnitY * 0.1f), PoolRadius, color, strength);
    }
}
