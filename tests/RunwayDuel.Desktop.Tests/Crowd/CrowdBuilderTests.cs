/*
 * Builds audiences from rows of seats and checks the geometry that comes out. Rows makes the
 * input, and CrowdBuilder.Build turns it into a CrowdLayout holding the seats twice: cut into
 * stretches (Chunks) and as one piece (Whole). Each seat is both a solid figure and a flat
 * picture, whose four corners point into a sheet with a row for each pairing of colour and facing.
 * The optional figures and posed arguments change which solid figures are built, and the tests
 * hold that the pictures stay the same.
 */
using System.Numerics;
using RunwayDuel.Desktop.Crowd;
using RunwayDuel.Desktop.Rendering.Geometry;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Visuals;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Tests.Crowd;

public class CrowdBuilderTests
{
    private static readonly Rgba Pink = Rgba.FromHex(0xE0407A);
    private static readonly Rgba Teal = Rgba.FromHex(0x1FA59A);

    /// <summary>Rows like the hall's: a box whose bottom is the floor, running along z, turned round on the right-hand side.</summary>
    private static List<MeshVisual> Rows(params (float X, Rgba Color, bool TurnedRound)[] rows)
    {
        var hall = new SceneObject("Audience");
        var visuals = new List<MeshVisual>();
        foreach ((float x, Rgba color, bool turned) in rows)
        {
            MeshVisual row = hall.AddComponent<MeshVisual>();
            row.Size = new Vec3(1.05f, 1.3f, 23f);
            // Half of the 1.3 height puts the bottom at 0. Along z the row runs 11.5 either way
            // from 4, from -7.5 to 15.5.
            row.Offset = new Vec3(x, 0.65f, 4f);
            row.EulerAngles = new Vec3(0f, turned ? 180f : 0f, 0f);
            row.Color = color;
            row.Look = StageLook.Audience;
            visuals.Add(row);
        }

        return visuals;
    }

    [Fact]
    public void EverySeatIsOnePictureBothInItsStretchAndInTheWhole()
    {
        CrowdLayout layout = CrowdBuilder.Build(Rows((-3f, Pink, false), (3f, Teal, true)));

        int inStretches = layout.Chunks.Sum(chunk => chunk.Pictures.VertexCount);
        Assert.True(inStretches > 0);
        // A picture is a quad of four corners, so the vertex count is a multiple of 4.
        Assert.Equal(0, inStretches % 4);
        Assert.Equal(inStretches, layout.Whole.Pictures.VertexCount);
        // 23 divided by 5 is 4.6, which takes five stretches for each of the two rows.
        Assert.True(layout.Chunks.Count >= 10, $"23 m a side in 5 m stretches, got {layout.Chunks.Count}");
        // The figures' geometry includes the benches, so having more vertices than the benches
        // proves that people sit there.
        Assert.All(layout.Chunks, chunk => Assert.True(chunk.Figures.VertexCount > chunk.Benches.VertexCount));
    }

    [Fact]
    public void PicturesCutWholeCellsOutOfTheSheet()
    {
        CrowdLayout layout = CrowdBuilder.Build(Rows((-3f, Pink, false), (-4f, Teal, false), (3f, Pink, true)));
        // The sheet has as many rows as this list has entries; here three, as no two of the rows
        // share both colour and facing.
        int sheetRows = layout.RowFacesPlusX.Count;
        ShapeGeometry pictures = layout.Whole.Pictures;
        Assert.NotNull(pictures.Surfaces);

        for (int quad = 0; quad < pictures.VertexCount; quad += 4)
        {
            Vector2[] sheet = [.. pictures.Surfaces.Skip(quad).Take(4)];
            float left = sheet.Min(s => s.X);
            float bottom = sheet.Min(s => s.Y);
            // Across, the sheet is divided by pose and then into columns. A picture must start
            // within the first pose's part, so the largest left edge is that part's width less one
            // cell.
            Assert.InRange(left, 0f, (1f / CrowdAtlas.Poses) - (1f / (CrowdAtlas.Columns * CrowdAtlas.Poses)) + 1e-4f);
            Assert.InRange(bottom, 0f, 1f - (1f / sheetRows) + 1e-4f);
            // The quad spans exactly one cell each way, so no neighbouring person is cut into it.
            Assert.Equal(1f / (CrowdAtlas.Columns * CrowdAtlas.Poses), sheet.Max(s => s.X) - left, 4);
            Assert.Equal(1f / sheetRows, sheet.Max(s => s.Y) - bottom, 4);

            // The four corners stand at one seat and spread only in the shader.
            Assert.All(pictures.Positions.Skip(quad).Take(4), p => Assert.Equal(pictures.Positions[quad], p));
            // The normals hold each corner's place within the picture, not a direction, so the
            // spread of their Y is the picture's height.
            Assert.Equal(CrowdAtlas.PictureTop - CrowdAtlas.PictureBottom, pictures.Normals.Skip(quad).Take(4).Max(n => n.Y) - pictures.Normals.Skip(quad).Take(4).Min(n => n.Y), 4);
        }
    }

    [Fact]
    public void AColourFacingEachWayGetsItsOwnRowOfLooks()
    {
        // The pink rows on both sides are lit from different sides, so they cannot share pictures;
        // the two pink rows on the left can.
        CrowdLayout layout = CrowdBuilder.Build(Rows((-3f, Pink, false), (-4f, Pink, false), (3f, Pink, true), (4f, Teal, true)));

        // Pink on the left comes first, facing plus X, and serves both left rows. Pink and teal on
        // the right are turned round and get an entry each, making three from four rows.
        Assert.Equal([true, false, false], layout.RowFacesPlusX);
        Assert.Equal(3 * CrowdBuilder.LooksPerLean, layout.Looks.Count);
    }

    [Fact]
    public void TheSameRowsSeatTheSameAudience()
    {
        // Each build gets freshly made rows, so equal results must come from the rows' values and
        // not from object identity or a random seed that changes.
        CrowdLayout first = CrowdBuilder.Build(Rows((-3f, Pink, false), (3f, Teal, true)));
        CrowdLayout second = CrowdBuilder.Build(Rows((-3f, Pink, false), (3f, Teal, true)));

        Assert.Equal(first.Looks, second.Looks);
        Assert.Equal(first.Whole.Pictures.Positions, second.Whole.Pictures.Positions);
        Assert.Equal(first.Whole.Pictures.Surfaces, second.Whole.Pictures.Surfaces);
    }

    [Fact]
    public void Build_WithoutFigures_SeatsTheSamePicturesAndBenchesAndLeavesTheStretchesOnlyTheirBenches()
    {
        CrowdLayout full = CrowdBuilder.Build(Rows((-3f, Pink, false), (3f, Teal, true)));
        CrowdLayout pictures = CrowdBuilder.Build(Rows((-3f, Pink, false), (3f, Teal, true)), figures: false);

        Assert.Equal(full.Looks, pictures.Looks);
        Assert.Equal(full.Whole.Pictures.Positions, pictures.Whole.Pictures.Positions);
        Assert.Equal(full.Whole.Pictures.Surfaces, pictures.Whole.Pictures.Surfaces);
        Assert.Equal(full.Whole.Benches.Positions, pictures.Whole.Benches.Positions);
        Assert.Equal(full.Chunks.Count, pictures.Chunks.Count);
        Assert.All(full.Chunks.Zip(pictures.Chunks), pair =>
        {
            Assert.Equal(pair.First.Benches.Positions, pair.Second.Benches.Positions);
            Assert.Equal(pair.First.Pictures.Positions, pair.Second.Pictures.Positions);
            // With figures off, a stretch's figure geometry shrinks to its benches but is not null
            // or empty.
            Assert.Equal(pair.Second.Benches.Positions.Length, pair.Second.Figures.Positions.Length);
            Assert.True(pair.First.Figures.Positions.Length > pair.First.Benches.Positions.Length);
        });
    }

    [Fact]
    public void Build_Posed_GivesEveryStretchItsFiguresInEachPoseOnTheirFeetTallerThanSeated()
    {
        CrowdLayout seated = CrowdBuilder.Build(Rows((-3f, Pink, false)));
        CrowdLayout posed = CrowdBuilder.Build(Rows((-3f, Pink, false)), posed: true);

        Assert.All(seated.Chunks, chunk => Assert.Null(chunk.Posed));
        Assert.All(posed.Chunks, chunk =>
        {
            Assert.NotNull(chunk.Posed);
            // The seated pose is already in Figures, so Posed holds one entry fewer than there are
            // poses and pose n is found at n - 1.
            Assert.Equal(CrowdAtlas.Poses - 1, chunk.Posed.Count);
            float sitting = chunk.Figures.Positions.Max(p => p.Y);
            float cheering = chunk.Posed[(int)CrowdPose.Cheering - 1].Positions.Max(p => p.Y);
            // Standing must raise the highest point by more than 0.5, which a seated figure with
            // lifted arms might not manage.
            Assert.True(cheering > sitting + 0.5f, $"cheering reaches {cheering}, sitting {sitting}");
        });

        // The same people in the same seats: the pictures do not depend on the poses being built.
        Assert.Equal(seated.Whole.Pictures.Positions, posed.Whole.Pictures.Positions);
    }
}
