/*
 * Checks the rules that the light and sky of each stage set must keep, by asking for the rig and
 * comparing its numbers. Some rules hold for every set and run over the whole enum, so a newly
 * added set is tested at once. Others compare sets with each other or pin the mood of a few.
 */
using System.Numerics;
using RunwayDuel.Desktop.Rendering.Lighting;
using RunwayDuel.Desktop.Rendering.Shaders;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Tests.Rendering;

public class StageRigsTests
{
    public static TheoryData<StageSet> Sets => [.. Enum.GetValues<StageSet>()];

    [Theory]
    [MemberData(nameof(Sets))]
    public void EverySet_HasAFogThatMeltsIntoItsSkysHorizonAndLightFromAbove(StageSet set)
    {
        StageRig rig = StageRigs.For(set);

        // Sky colours run from 0 to 255 and fog from 0 to 1, so a sky value of 51 needs fog of
        // 0.2. A difference would show as an edge where the fog meets the sky.
        Assert.Equal(new Vector3(rig.SkyHorizon.R, rig.SkyHorizon.G, rig.SkyHorizon.B) / 255f, rig.Light.FogColor);
        // Directions say where the light travels, so a negative Y means that it comes from above.
        Assert.True(rig.Light.KeyDirection.Y < 0f && rig.Light.FillDirection.Y < 0f);
        Assert.Equal(1f, rig.Light.KeyDirection.Length(), 4);
        Assert.True(rig.Light.FogEnd > rig.Light.FogStart);
    }

    [Fact]
    public void TheSevenSets_AreEachLitTheirOwnWay()
    {
        // Hall is left out, so it may share its colours with another set.
        StageSet[] sets = [.. Enum.GetValues<StageSet>().Where(s => s != StageSet.Hall)];

        Assert.Equal(sets.Length, sets.Select(s => StageRigs.For(s).Light.KeyColor).Distinct().Count());
        Assert.Equal(sets.Length, sets.Select(s => StageRigs.For(s).SkyHorizon).Distinct().Count());
    }

    [Theory]
    [InlineData(StageSet.Beach)]
    [InlineData(StageSet.Date)]
    public void AShowAtSunsetOrDusk_IsLitLowFromTheFarEndAheadOfTheModels(StageSet set)
    {
        LightRig light = StageRigs.For(set).Light;

        Assert.True(light.KeyDirection.Z < -0.5f);
        Assert.True(light.KeyColor.X > light.KeyColor.Z, "warm");
    }

    [Fact]
    public void TheNightClub_IsTheDarkestHallWithTheClosestHaze()
    {
        LightRig club = StageRigs.For(StageSet.NightClub).Light;

        Assert.All(Enum.GetValues<StageSet>().Where(s => s != StageSet.NightClub), s =>
        {
            LightRig other = StageRigs.For(s).Light;
            Assert.True(club.KeyColor.Length() < other.KeyColor.Length(), $"{s}");
            Assert.True(club.FogStart < other.FogStart, $"{s}");
        });
    }
}
