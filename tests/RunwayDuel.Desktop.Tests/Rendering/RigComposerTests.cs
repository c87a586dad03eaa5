/*
 * Checks how the composer turns a stage's rig, the show's levels, the models' feet, the eye and a
 * camera flash into one light rig. Spots come out player first, then rival, and the tests pair
 * them with models by that order. The last test covers the small fixed-size list that holds the
 * spots.
 */
using System.Numerics;
using RunwayDuel.Desktop.Rendering.Lighting;
using RunwayDuel.Desktop.Rendering.Shaders;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Tests.Rendering;

public class RigComposerTests
{
    private static readonly StageRig Gala = StageRigs.For(StageSet.Gala);
    private static readonly Vector3 Player = new(-0.9f, 0f, 20f);
    private static readonly Vector3 Rival = new(0.9f, 0f, 24f);

    /// <summary>
    /// The models stand at z 20 and 24, so an eye at z 14 is on the lower side of both and one at
    /// 66 on the upper side of both.
    /// </summary>
    [Theory]
    [InlineData(0f, 3.4f, 14f)]
    [InlineData(0.9f, 3.4f, 66f)]
    public void EachModel_GetsAFollowSpotHungHighOnTheEyesSideAndAimedAtItsFeet(float x, float y, float z)
    {
        var eye = new Vector3(x, y, z);
        LightRig rig = RigComposer.Compose(Gala, ShowLighting.Walk, Player, Rival, eye, default);

        Assert.Equal(2, rig.Spots.Count);
        foreach ((FollowSpot spot, Vector3 feet) in rig.Spots.Zip([Player, Rival]))
        {
            Assert.True(spot.Lamp.Y - feet.Y > 5f);
            Assert.True(MathF.Sign(spot.Lamp.Z - feet.Z) == MathF.Sign(eye.Z - feet.Z), "on the eye's side");
            Assert.True(Vector3.Distance(spot.Target, feet) < 0.2f);
            // A cosine above 0.9 keeps the edge within about 26 degrees of the axis; below 1 the
            // cone still has some width.
            Assert.True(spot.EdgeCosine is > 0.9f and < 1f, "a narrow cone, wide enough for its pool");
        }
    }

    [Fact]
    public void TheShowsLevels_ScaleTheHallTheRimAndEachSpot()
    {
        var levels = new ShowLevels(Hall: 0.5f, Rim: 1.5f, PlayerSpot: 2f, RivalSpot: 0.25f, FlashesPerSecond: 0f);
        LightRig rig = RigComposer.Compose(Gala, levels, Player, Rival, new Vector3(0f, 3f, 40f), new CameraFlash(Vector3.One, 2f));

        Assert.Equal(Gala.Light.KeyColor * 0.5f, rig.KeyColor);
        Assert.Equal(Gala.Light.FillColor * 0.5f, rig.FillColor);
        Assert.Equal(Gala.Light.RimColor * 1.5f, rig.RimColor);
        Assert.Equal([2f, 0.25f], rig.Spots.Select(s => s.Strength));
        Assert.Equal(2f, rig.Flash.Strength);
    }

    [Fact]
    public void AModelThatIsNotThere_GetsNoSpotAndNoShadow()
    {
        LightRig rig = RigComposer.Compose(Gala, ShowLighting.Walk, null, Rival, new Vector3(0f, 3f, 10f), default);

        // The models stand 1.8 apart across the runway, so a target within 0.2 of the rival can't
        // be the player's spot.
        FollowSpot spot = Assert.Single(rig.Spots);
        Assert.True(Vector3.Distance(spot.Target, Rival) < 0.2f);
    }

    [Fact]
    public void ARig_HoldsAsManySpotsAsTheShadersTakeAndNoMore()
    {
        var one = new FollowSpot(Vector3.UnitY, Vector3.Zero, 1f, Vector3.One, 1f);
        var two = one with { Strength = 2f };
        // The chain starts from default, so a zeroed list must work as an empty one.
        FollowSpots spots = default(FollowSpots).With(one).With(two);

        Assert.Equal([one, two], spots);
        Assert.Equal(StageLightUniforms.SpotCount, spots.Count);
        Assert.Throws<InvalidOperationException>(() => spots.With(one));
        // Index 2 equals the count of a full list, the first index out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => spots[2]);
        Assert.Throws<ArgumentOutOfRangeException>(() => default(FollowSpots)[0]);
    }
}
