/*
 * Builds every kind of set piece with SetPieceKit and checks the resulting corners against the box
 * it was given. The private Build helper makes a fresh KitBuilder for each call and returns the
 * solid and glowing chunks, which the tests flatten into points. They check fit, repeatability by
 * seed, glow, and the coarser version used from afar. Boxes gives some pieces a size of their own
 * and SizeOf supplies a default for the others.
 */
using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Rendering.Geometry;
using RunwayDuel.Desktop.Rendering.Stage;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Tests.Rendering;

public class SetPieceKitTests
{
    /// <summary>Boxes of the proportions the sets give their pieces.</summary>
    private static readonly Dictionary<SetPiece, Vector3> Boxes = new()
    {
        [SetPiece.StringLights] = new Vector3(20f, 1.2f, 0.3f),
        [SetPiece.Curtain] = new Vector3(6f, 8f, 0.8f),
        [SetPiece.Panelling] = new Vector3(7f, 3f, 0.3f),
        [SetPiece.Hedge] = new Vector3(6f, 1.2f, 1f),
        [SetPiece.FlowerArch] = new Vector3(4.6f, 4.4f, 0.6f),
        [SetPiece.Hurdle] = new Vector3(1.4f, 1f, 0.3f),
        [SetPiece.NeonTube] = new Vector3(0.08f, 0.08f, 6f),
        [SetPiece.Squiggle] = new Vector3(1.6f, 1.2f, 0.3f),
    };

    /// <summary>
    /// Taken from the enum, so a newly added piece is tested without a change here, in the default
    /// box unless Boxes names it.
    /// </summary>
    public static TheoryData<SetPiece> Pieces => [.. Enum.GetValues<SetPiece>()];

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Build_FillsItsBoxAndStaysWithinIt(SetPiece piece)
    {
        Vector3 size = SizeOf(piece);
        (List<ShapeGeometry> solid, _) = Build(piece, size, seed: 3);

        Vector3[] points = [.. solid.SelectMany(chunk => chunk.Positions)];
        // Has to come before the bounds, since Aggregate without a seed throws on an empty
        // sequence.
        Assert.NotEmpty(points);
        // Vector3.Min works on each component, so this is the corner of the bounds and need not be
        // a point of the mesh.
        Vector3 min = points.Aggregate(Vector3.Min);
        Vector3 max = points.Aggregate(Vector3.Max);
        // Room for 8% of the size plus 0.05 on each axis: a curtain 8 tall may rise to 8.69.
        Vector3 slack = (size * 0.08f) + new Vector3(0.05f);
        // The box stands on y = 0 and is centred on X and Z, which is why height is checked from 0
        // and the other axes against half the size. A curtain 6 wide may reach 3.53 to either
        // side.
        Assert.True(min.Y >= -slack.Y, $"{piece} sinks to {min.Y}");
        Assert.True(max.Y <= size.Y + slack.Y, $"{piece} rises to {max.Y} in a box {size.Y} tall");
        Assert.True(MathF.Max(-min.X, max.X) <= (size.X / 2f) + slack.X, $"{piece} spreads to {min.X}..{max.X} across {size.X}");
        Assert.True(MathF.Max(-min.Z, max.Z) <= (size.Z / 2f) + slack.Z, $"{piece} spreads to {min.Z}..{max.Z} deep {size.Z}");

        // A piece that reaches less than half its box is not the piece the set asked for.
        Assert.True(max.Y - min.Y >= size.Y * 0.5f, $"{piece} fills {max.Y - min.Y} of {size.Y}");
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Build_TheSameSeedGivesTheSamePiece(SetPiece piece)
    {
        Vector3 size = SizeOf(piece);
        (List<ShapeGeometry> first, List<ShapeGeometry> firstGlow) = Build(piece, size, seed: 11);
        (List<ShapeGeometry> second, List<ShapeGeometry> secondGlow) = Build(piece, size, seed: 11);

        // Compares every corner in order, so equal shapes built in another sequence would fail.
        // Glow is compared separately because it comes from its own list.
        Assert.Equal(first.SelectMany(c => c.Positions), second.SelectMany(c => c.Positions));
        Assert.Equal(firstGlow.SelectMany(c => c.Positions), secondGlow.SelectMany(c => c.Positions));
    }

    [Theory]
    [InlineData(SetPiece.Torch)]
    [InlineData(SetPiece.Chandelier)]
    [InlineData(SetPiece.LightTower)]
    [InlineData(SetPiece.StringLights)]
    [InlineData(SetPiece.NeonTube)]
    [InlineData(SetPiece.NeonPalm)]
    [InlineData(SetPiece.FloorLamp)]
    public void Build_WhatBurnsGlows(SetPiece piece)
    {
        (_, List<ShapeGeometry> glow) = Build(piece, SizeOf(piece), seed: 1);

        // Assert.All passes on an empty list, so the presence of glow is asserted first.
        Assert.NotEmpty(glow);
        Assert.All(glow, chunk => Assert.NotNull(chunk.Surfaces));
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Build_FromAfarKeepsTheOutlineWithNoMoreCorners(SetPiece piece)
    {
        Vector3 size = SizeOf(piece);
        List<ShapeGeometry> near = Build(piece, size, seed: 5).Solid;
        // The same size and seed as up close, so the Far flag is the only difference between the
        // two builds.
        List<ShapeGeometry> far = Build(piece, size, seed: 5, far: true).Solid;

        Vector3[] nearPoints = [.. near.SelectMany(chunk => chunk.Positions)];
        Vector3[] farPoints = [.. far.SelectMany(chunk => chunk.Positions)];
        Assert.NotEmpty(farPoints);
        Assert.True(farPoints.Length <= nearPoints.Length, $"{piece} has {farPoints.Length} corners from afar, {nearPoints.Length} up close");
        // Reports NaN or infinite corners as such, before they can muddle the bounds worked out
        // below.
        Assert.All(farPoints, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z)));

        // The same piece in fewer facets: within what it fills up close, and filling nearly all of it.
        Vector3 nearMin = nearPoints.Aggregate(Vector3.Min);
        Vector3 nearMax = nearPoints.Aggregate(Vector3.Max);
        Vector3 farMin = farPoints.Aggregate(Vector3.Min);
        Vector3 farMax = farPoints.Aggregate(Vector3.Max);
        Vector3 slack = new(0.02f);
        // Each Min or Max against zero stays zero only if no axis goes out by more than the slack.
        // With a near minimum of -1, a far one of -1.01 leaves 0.01 and passes, while -1.03 leaves
        // -0.01 and fails.
        Assert.True(Vector3.Min(farMin - nearMin + slack, Vector3.Zero) == Vector3.Zero && Vector3.Max(farMax - nearMax - slack, Vector3.Zero) == Vector3.Zero, $"{piece} reaches {farMin}..{farMax} from afar, {nearMin}..{nearMax} up close");
        // Keeps the coarse piece from shrinking: one 4 tall up close must still be at least 3.4
        // tall.
        Assert.True(farMax.Y - farMin.Y >= (nearMax.Y - nearMin.Y) * 0.85f, $"{piece} is {farMax.Y - farMin.Y} tall from afar, {nearMax.Y - nearMin.Y} up close");
    }

    [Theory]
    [InlineData(SetPiece.Hedge)]
    [InlineData(SetPiece.FlowerPot)]
    [InlineData(SetPiece.Chandelier)]
    [InlineData(SetPiece.StringLights)]
    public void Build_FromAfarAPieceOfManySmallRoundsHasFarFewerCorners(SetPiece piece)
    {
        Vector3 size = SizeOf(piece);
        int near = Build(piece, size, seed: 5).Solid.Sum(chunk => chunk.VertexCount);
        int far = Build(piece, size, seed: 5, far: true).Solid.Sum(chunk => chunk.VertexCount);

        // A stricter limit than the general test's, for these pieces only: 1000 corners up close
        // allow at most 600 from afar.
        Assert.True(far <= near * 0.6f, $"{piece} keeps {far} of {near} corners from afar");
    }

    [Fact]
    public void Build_NoTwoPalmsOfAStandAreAlike()
    {
        Vector3 size = SizeOf(SetPiece.Palm);

        // Only the seed differs between the two builds, so it alone has to change the palm's
        // corners.
        Assert.NotEqual(Build(SetPiece.Palm, size, 1).Solid.SelectMany(c => c.Positions), Build(SetPiece.Palm, size, 2).Solid.SelectMany(c => c.Positions));
    }

    private static Vector3 SizeOf(SetPiece piece) => Boxes.TryGetValue(piece, out Vector3 size) ? size : new Vector3(2f, 4f, 2f);

    /// <summary>
    /// SetPieceKit.Build writes into the kit and the two lists are read from it afterwards. Far is
    /// set before the piece is built, and a new kit per call keeps one build's chunks out of the
    /// next.
    /// </summary>
    private static (List<ShapeGeometry> Solid, List<ShapeGeometry> Glow) Build(SetPiece piece, Vector3 size, int seed, bool far = false)
    {
        var kit = new KitBuilder { Far = far };
        SetPieceKit.Build(kit, piece, size, new Color(200, 80, 120, 255), seed);
        return (kit.BuildSolid(), kit.BuildGlow());
    }
}
