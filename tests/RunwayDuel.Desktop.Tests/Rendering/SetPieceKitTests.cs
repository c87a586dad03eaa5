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

    public static TheoryData<SetPiece> Pieces => [.. Enum.GetValues<SetPiece>()];

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Build_FillsItsBoxAndStaysWithinIt(SetPiece piece)
    {
        Vector3 size = SizeOf(piece);
        (List<ShapeGeometry> solid, _) = Build(piece, size, seed: 3);

        Vector3[] points = [.. solid.SelectMany(chunk => chunk.Positions)];
        Assert.NotEmpty(points);
        Vector3 min = points.Aggregate(Vector3.Min);
        Vector3 max = points.Aggregate(Vector3.Max);
        Vector3 slack = (size * 0.08f) + new Vector3(0.05f);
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

        Assert.NotEmpty(glow);
        Assert.All(glow, chunk => Assert.NotNull(chunk.Surfaces));
    }

    [Fact]
    public void Build_NoTwoPalmsOfAStandAreAlike()
    {
        Vector3 size = SizeOf(SetPiece.Palm);

        Assert.NotEqual(Build(SetPiece.Palm, size, 1).Solid.SelectMany(c => c.Positions), Build(SetPiece.Palm, size, 2).Solid.SelectMany(c => c.Positions));
    }

    private static Vector3 SizeOf(SetPiece piece) => Boxes.TryGetValue(piece, out Vector3 size) ? size : new Vector3(2f, 4f, 2f);

    private static (List<ShapeGeometry> Solid, List<ShapeGeometry> Glow) Build(SetPiece piece, Vector3 size, int seed)
    {
        var kit = new KitBuilder();
        SetPieceKit.Build(kit, piece, size, new Color(200, 80, 120, 255), seed);
        return (kit.BuildSolid(), kit.BuildGlow());
    }
}
