using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;
using RunwayDuel.Desktop.Rendering.Characters.Faces;
using RunwayDuel.Desktop.Rendering.Characters.Meshes;
using RunwayDuel.Game.Looks;
using RunwayDuel.Game.Runway;

namespace RunwayDuel.Desktop.Tests.Rendering.Characters;

public class BodyMeshTests
{
    public static TheoryData<string> Styles => [.. FigureStyles.Everyone.Select(s => s.Name)];

    [Theory]
    [MemberData(nameof(Styles))]
    public void Body_EveryStyle_IsOneClosedSoundSurfaceOnItsOwnField(string name)
    {
        BodyMesh body = Bodies.Of(name);
        FigureGeometry mesh = BodyGeometry.From(body);

        MeshChecks.Sound(mesh, name);
        MeshChecks.Closed(mesh, name);
        Assert.InRange(mesh.VertexCount, 2500, 7000);
        Assert.All(body.Positions, p => Assert.True(MathF.Abs(body.Field.Distance(p)) < 1e-3f, $"{name}: a vertex {body.Field.Distance(p):0.0000} m off the surface"));

        // Outward: each normal points the way the field grows, and the triangles wind with it.
        for (int v = 0; v < body.VertexCount; v++)
        {
            Assert.True(Vector3.Dot(body.Normals[v], body.Field.Gradient(body.Positions[v])) > 0f, $"{name}: normal {v} points in");
        }

        int agreeing = 0;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            Vector3 a = mesh.Positions[mesh.Indices[t]];
            Vector3 face = Vector3.Cross(mesh.Positions[mesh.Indices[t + 1]] - a, mesh.Positions[mesh.Indices[t + 2]] - a);
            agreeing += Vector3.Dot(face, mesh.Normals[mesh.Indices[t]]) > 0f ? 1 : 0;
        }

        Assert.True(agreeing > 0.99f * mesh.TriangleCount, $"{name}: only {agreeing} of {mesh.TriangleCount} triangles wind outward");
    }

    [Theory]
    [MemberData(nameof(Styles))]
    public void Body_EveryStyle_HasItsPartsWhereTheRigMovesThem(string name)
    {
        BodyMesh body = Bodies.Of(name);
        BindPose bind = BindPose.Standard;
        (Vector3 min, Vector3 max) = BodyGeometry.From(body).Bounds();

        // Feet on the floor, the head's top under two metres, the hands held out a little from the hips.
        Assert.InRange(min.Y, -0.004f, 0.006f);
        Assert.InRange(max.Y, 1.68f, 1.85f);
        foreach (BodyBone bone in new[] { BodyBone.Head, BodyBone.HandL, BodyBone.HandR, BodyBone.FootL, BodyBone.FootR, BodyBone.Chest, BodyBone.Hips })
        {
            // The vertices a bone moves most lie around its joint, within a body part's length.
            Vector3[] own = [.. body.Positions.Where((_, v) => body.Skin[v].Of((int)bone) > 0.6f)];
            Assert.True(own.Length > 30, $"{name}: only {own.Length} vertices follow {bone}");
            Vector3 mean = own.Aggregate(Vector3.Zero, (sum, p) => sum + p) / own.Length;
            Assert.True(Vector3.Distance(mean, bind.Joint(bone)) < 0.2f, $"{name}: the vertices of {bone} centre {Vector3.Distance(mean, bind.Joint(bone)):0.00} m from its joint");
        }

        // Heels: the sole touches the floor at the heel and the ball of the foot, not at the arch between.
        float Sole(float z) => body.Positions.Where(p => p.X > 0.05f && MathF.Abs(p.Z - z) < 0.012f).Min(p => p.Y);
        Assert.True(Sole(-0.04f) < 0.008f && Sole(0.12f) < 0.008f, $"{name}: heel at {Sole(-0.04f):0.000}, ball at {Sole(0.12f):0.000}");
        Assert.True(Sole(0.045f) > 0.005f, $"{name}: no arch, the sole is at {Sole(0.045f):0.000} under it");

        // Only the own hair is hair, and the face's picture shows on the front of the head alone.
        Assert.All(Enumerable.Range(0, body.VertexCount), v =>
        {
            Assert.True(body.Hair[v] < 0.5f || body.Positions[v].Y > 1.52f, $"{name}: hair at {body.Positions[v]}");
            Assert.True(body.FaceMask[v] < 0.05f || (body.Positions[v].Z > 0.02f && body.Positions[v].Y > 1.5f), $"{name}: face at {body.Positions[v]}");
        });
    }

    [Fact]
    public void Bodies_TwoStyles_DifferInSkinHairAndBuild()
    {
        BodyMesh player = Bodies.Of(FigureStyles.Player.Name);
        BodyMesh rival = Bodies.Of(FigureStyles.Rival.Name);

        Assert.NotEqual(player.Style.Skin, rival.Style.Skin);
        Assert.NotEqual(player.Style.Hair, rival.Style.Hair);
        // Half-widths of the torso alone, clear of the arms held out beside it.
        float Width(BodyMesh body, float y, float within) => body.Positions.Where(p => MathF.Abs(p.Y - y) < 0.01f && MathF.Abs(p.X) < within).Max(p => MathF.Abs(p.X));
        Assert.True(Width(player, 1.05f, 0.16f) < Width(rival, 1.05f, 0.16f), "the player's waist is the narrower");
        Assert.True(Width(player, 0.9f, 0.235f) > Width(rival, 0.9f, 0.235f), "the player's hips are the wider");
    }

    [Fact]
    public void Body_MadeAgain_IsTheSameToTheBitThoughItsStepsShareOutTheirWork()
    {
        // The grid's sampling, the projections and the relaxing run on several threads; a race
        // among them would show as a body that differs from one making to the next.
        BodyMesh first = Bodies.Of(FigureStyles.Rival.Name);
        BodyMesh again = BodyBuilder.Build(FigureStyles.Rival);

        Assert.Equal(first.Triangles, again.Triangles);
        Assert.Equal(first.Positions, again.Positions);
        Assert.Equal(first.Normals, again.Normals);
        Assert.Equal(first.Skin, again.Skin);
        Assert.Equal(FaceSheet.Paint(FigureStyles.Rival), FaceSheet.Paint(FigureStyles.Rival));
    }

    [Fact]
    public void Faces_EveryExpression_IsAPictureOfItsOwnThatLeavesTheSkinClear()
    {
        FigureStyle style = FigureStyles.Player;
        var pictures = Enum.GetValues<FaceExpression>().ToDictionary(e => e, e => FacePainter.Paint(style, e, 96).ToBytes());

        foreach ((FaceExpression a, byte[] first) in pictures)
        {
            foreach ((FaceExpression b, byte[] second) in pictures.Where(p => p.Key > a))
            {
                int differing = Enumerable.Range(0, first.Length / 4).Count(i => Math.Abs(first[(i * 4) + 3] - second[(i * 4) + 3]) > 40 || Math.Abs(first[i * 4] - second[i * 4]) > 40);
                Assert.True(differing > 40, $"{a} and {b} differ in only {differing} pixels");
            }

            // The corners (forehead's sides, under the jaw) stay clear, so the skin shows there.
            Assert.Equal(0, first[3]);
            Assert.Equal(0, first[^1]);
        }
    }

    [Fact]
    public void Faces_MakeupAndYears_ShowAsLinerAndShadowAroundTheEyesAndLinesOfTheirOwn()
    {
        const int size = 96;
        FigureStyle style = FigureStyles.Player;
        int Count(FigureStyle s, float fromV, float toV, Func<byte, byte, byte, byte, bool> counts)
        {
            byte[] p = FacePainter.Paint(s, FaceExpression.Neutral, size).ToBytes();
            return Enumerable.Range((int)(fromV * size) * size, (int)((toV - fromV) * size) * size).Count(i => counts(p[i * 4], p[(i * 4) + 1], p[(i * 4) + 2], p[(i * 4) + 3]));
        }

        static bool Dark(byte r, byte g, byte b, byte a) => a > 128 && r + g + b < 150;
        static bool Painted(byte r, byte g, byte b, byte a) => a > 20;

        // Around the eyes: the liner, wing and lashes of make-up, the lids' edges alone without.
        Assert.True(Count(style with { Makeup = 0f }, 0.28f, 0.45f, Dark) < Count(style, 0.28f, 0.45f, Dark) * 0.8f, "a bare face keeps its liner");
        // On the brow and beside the mouth, clear on a young face: the lines of the years.
        Assert.True(Count(style with { Age = 1f }, 0.14f, 0.22f, Painted) > Count(style, 0.14f, 0.22f, Painted) + 20, "the years draw no lines on the brow");
    }

    [Fact]
    public void FaceState_Blinks_NowAndThenForAMomentAndTheSameTimeShowsTheSameFace()
    {
        var face = new FaceState(seed: 3);
        var shown = new List<FaceExpression>();
        for (int frame = 0; frame < 60 * 30; frame++)
        {
            shown.Add(face.At(frame / 60.0));
        }

        int blinks = shown.Zip(shown.Skip(1)).Count(p => p.First == FaceExpression.Neutral && p.Second == FaceExpression.Blink);
        Assert.InRange(blinks, 30 / 6, 30 / 2);
        Assert.InRange(shown.Count(e => e == FaceExpression.Blink), blinks * 6, blinks * 9);
        Assert.Equal(face.At(29.5), face.At(29.5));

        face.Mood = FaceExpression.Cry;
        Assert.Contains(face.At(31.0), new[] { FaceExpression.Cry, FaceExpression.CryBlink });

        // A judge's surprise and disappointment hold through what would be blinks.
        foreach (FaceExpression held in new[] { FaceExpression.Surprise, FaceExpression.Frown })
        {
            face.Mood = held;
            Assert.All(Enumerable.Range(0, 60 * 10), frame => Assert.Equal(held, face.At(32.0 + (frame / 60.0))));
        }
    }
}
