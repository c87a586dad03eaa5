using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;
using RunwayDuel.Game.Runway;

namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>
/// Glasses sitting on the nose: two lenses of a shape in front of the eyes, framed, a bridge over
/// the nose and the temples back to the ears along the side of the head, with gems along the
/// frame's top (as many as asked) when asked. Placed by the face's own surface, so they fit each head; they move
/// with the head.
/// </summary>
internal sealed record GlassesPart(Fabric Frame, Fabric Lens, LensShape Shape, float Size = 1f, float FrameRadius = 0.0016f, Fabric? Gems = null, int GemCount = 3) : GarmentPart
{
    private const int Outline = 28;

    public override void Build(GarmentBuilder builder)
    {
        BodyMesh body = builder.Body;
        float k = body.Style.HeadSize;
        Vector3 headBase = BindPose.Standard.Joint(BodyBone.Head);
        SkinInfluence head = SkinInfluence.Single((int)BodyBone.Head);
        float eyeY = headBase.Y + (0.136f * k);
        float eyeX = 0.0315f * k;

        // The lens plane stands clear of the brow and the cheeks, resting on the nose's bridge.
        float front = float.MinValue;
        foreach (float x in new[] { -eyeX, 0f, eyeX, -eyeX * 1.5f, eyeX * 1.5f })
        {
            foreach (float dy in new[] { -0.012f, 0f, 0.012f })
            {
                if (BodyProbe.Front(body.Field, x, eyeY + dy) is ((Vector3 p, _)))
                {
                    front = MathF.Max(front, p.Z);
                }
            }
        }

        float z = front + 0.006f;
        var lenses = new List<List<Vector3>>();
        foreach (float side in new[] { -1f, 1f })
        {
            Vector3 center = new(side * eyeX * (Shape == LensShape.Wrap ? 1.1f : 1f), eyeY, z);
            List<Vector3> outline = [.. Enumerable.Range(0, Outline).Select(i => center + Point(i / (float)Outline, side) * Size * k)];
            lenses.Add(outline);
            Tubes.Add(builder, outline, FrameRadius * FrameScale, head, Frame, 6, closedLoop: true);
            Tubes.Plate(builder, outline, Vector3.UnitZ, 0.0015f, head, Lens);

            // The temple runs from the lens's outer edge back over the ear, clear of the head.
            Vector3 hinge = outline.MaxBy(p => side * p.X);
            var temple = new List<Vector3> { hinge };
            for (int i = 1; i <= 6; i++)
            {
                float t = i / 6f;
                var aim = new Vector3(side * 0.082f * k, eyeY - (0.008f * t), hinge.Z - ((hinge.Z + 0.02f) * t));
                Vector3 p = aim;
                Vector3? surface = BodyProbe.Hit(body.Field, p + new Vector3(side * 0.1f, 0f, 0f), new Vector3(-side, 0f, 0f), 0.2f);
                if (surface is { } s && side * (s.X + (side * 0.004f)) > side * p.X)
                {
                    p = s + new Vector3(side * 0.004f, 0f, 0f);
                }

                temple.Add(p);
            }

            Tubes.Add(builder, temple, FrameRadius * 0.9f, head, Frame, 6);
            if (Gems is { } gems)
            {
                foreach (int i in Enumerable.Range(0, GemCount).Select(g => (Outline / 4) + (side > 0 ? 2 * g : -2 * g)))
                {
                    Vector3 at = outline[(i + Outline) % Outline] + new Vector3(0f, 0f, 0.002f);
                    Tubes.Ellipsoid(builder, at, new Vector3(0.0028f), head, gems, rings: 4, segments: 6);
                }
            }
        }

        // The bridge: a small arc between the inner edges over the nose.
        Vector3 left = lenses[0].MaxBy(p => p.X);
        Vector3 right = lenses[1].MinBy(p => p.X);
        var bridge = new List<Vector3>();
        for (int i = 0; i <= 6; i++)
        {
            float t = i / 6f;
            bridge.Add(Vector3.Lerp(left, right, t) + new Vector3(0f, 0.005f * MathF.Sin(MathF.PI * t), 0.002f));
        }

        Tubes.Add(builder, bridge, FrameRadius, head, Frame, 6);
    }

    private float FrameScale => Shape is LensShape.CatEye or LensShape.Mask ? 1.6f : 1f;

    /// <summary>A point of the outline at a share of the way round, for the lens on a side, in metres.</summary>
    private Vector3 Point(float t, float side)
    {
        float a = MathF.Tau * t;
        (float sin, float cos) = MathF.SinCos(a);
        float x;
        float y;
        switch (Shape)
        {
            case LensShape.CatEye:
                // Swept up at the outer top corner.
                x = 0.025f * cos;
                y = 0.016f * sin;
                float outer = MathF.Max(0f, side * cos) * MathF.Max(0f, sin);
                y += 0.012f * outer * outer;
                x += side * 0.006f * outer;
                break;
            case LensShape.Rectangle:
                x = 0.024f * MathF.Sign(cos) * MathF.Pow(MathF.Abs(cos), 0.35f);
                y = 0.015f * MathF.Sign(sin) * MathF.Pow(MathF.Abs(sin), 0.35f);
                break;
            case LensShape.Aviator:
                x = 0.024f * cos;
                y = sin > 0 ? 0.014f * sin : 0.024f * sin * (0.8f + (0.2f * side * cos));
                break;
            case LensShape.Wrap:
                x = 0.03f * cos;
                y = 0.014f * sin * (1f - (0.25f * side * cos));
                break;
            case LensShape.Mask:
                x = 0.03f * cos;
                y = (sin > 0 ? 0.022f : 0.014f) * sin;
                y += 0.01f * MathF.Max(0f, side * cos) * MathF.Max(0f, sin);
                break;
            default:
                x = 0.02f * cos;
                y = 0.02f * sin;
                break;
        }

        return new Vector3(x, y, 0f);
    }
}
