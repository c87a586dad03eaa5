/*
 * Builds the attire of each judge at full and at coarse detail and checks the mesh in two ways.
 * MeshChecks covers its structure, and the body's distance field shows whether any vertex sinks
 * into the judge.
 */
using RunwayDuel.Desktop.Rendering.Characters;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;
using RunwayDuel.Desktop.Rendering.Characters.Garments;
using RunwayDuel.Desktop.Rendering.Characters.Meshes;
using RunwayDuel.Desktop.Rendering.Characters.Wardrobe;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Tests.Rendering.Characters;

public class JudgeAttireTests
{
    /// <summary>How far inside the body's field a garment's vertex may be at rest: the body's own mesh lies within about this of it.</summary>
    private const float InsideTolerance = 0.002f;

    /// <summary>
    /// Gives two cases for each judge, such as (0, 1) and (0, JudgeCoarseDetail), the second being
    /// the coarse build.
    /// </summary>
    public static IEnumerable<object[]> JudgesAtEachDetail =>
        Enumerable.Range(0, FigureStyles.Judges.Length).SelectMany(j => new[] { new object[] { j, 1f }, [j, FigureRenderer.JudgeCoarseDetail] });

    [Theory]
    [MemberData(nameof(JudgesAtEachDetail))]
    public void Attire_EveryJudgeNearAndFar_IsASoundBorderedMeshOutsideTheirBody(int judge, float detail)
    {
        FigureStyle style = FigureStyles.Judges[judge];
        BodyMesh body = Bodies.Of(style.Name);
        GarmentDesign design = JudgeAttire.For(judge)!;
        string name = $"{design.Cut} on the {style.Name} at detail {detail}";

        // A coarse garment is fitted to an equally coarsened body, not to the full one.
        FigureGeometry mesh = design.Build(new BodySurface(detail < 1f ? BodyBuilder.Coarser(body, FigureRenderer.JudgeCoarseness) : body), detail);

        MeshChecks.Sound(mesh, name);
        MeshChecks.Bordered(mesh, name);
        // Distances are negative inside the body, so the smallest marks the deepest vertex, and
        // testing that one covers them all. The field is the full body's at either detail.
        int deepest = Enumerable.Range(0, mesh.VertexCount).MinBy(v => body.Field.Distance(mesh.Positions[v]));
        float depth = body.Field.Distance(mesh.Positions[deepest]);
        Assert.True(depth > -InsideTolerance, $"{name}: a vertex {-depth * 1000f:0.0} mm inside the body at {mesh.Positions[deepest]}");
    }
}
