using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;
using RunwayDuel.Game.Runway;

namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>
/// A shirt's collar round the base of the neck: a band standing <paramref name="Stand"/> metres up,
/// folded over and falling back down outside it, its points spreading at the front; open by
/// <paramref name="Opening"/> radians either side of straight ahead.
/// </summary>
internal sealed record CollarPart(Fabric Fabric, float Stand = 0.03f, float Spread = 0.02f, float Opening = 0.22f, float Offset = Layer.Top) : GarmentPart
{
    private const int Columns = 36;

    public override void Build(GarmentBuilder builder)
    {
        int columns = builder.Scaled(Columns, 14);
        BodySdf field = builder.Body.Field;
        float baseY = Cut.NeckBase - 0.012f;
        var axis = new Vector3(0f, 0f, -0.012f);
        var rows = new List<Vector3[]>();

        // Each ring is laid on the body where it is meant to lie (the neck for the stand, the
        // shoulders for the fall), then lifted off it by the collar's offset.
        float[] heights = [baseY, baseY + Stand, baseY + Stand + 0.004f, baseY + 0.004f];
        float[] outs = [0f, 0f, 0.005f, 0.009f];
        for (int j = 0; j < heights.Length; j++)
        {
            var row = new Vector3[columns];
            for (int c = 0; c < columns; c++)
            {
                float around = LoftGrid.Around(c, columns);
                float front = 0.5f + (0.5f * MathF.Cos(around));
                float y = heights[j] - (j == 3 ? 0.03f * front * front : 0f);
                float reach = 0.04f + (j == 3 ? Spread * front : 0f);
                Vector3 near = axis + new Vector3(0f, y, 0f) + (LoftGrid.Direction(around) * reach);
                Vector3 surface = field.Project(near, 6);
                Vector3 n = field.Normal(surface);
                if (j >= 2)
                {
                    // The fall stands away from the neck by the stand's own thickness.
                    n = Vector3.Normalize(n + (LoftGrid.Direction(around) * 0.5f));
                }

                row[c] = surface + (n * (Offset + outs[j]));
            }

            rows.Add(row);
        }

        float Keep(int j, int c)
        {
            float around = LoftGrid.Around(c, columns);
            float a = MathF.Abs(around > MathF.PI ? around - MathF.Tau : around);
            return (a - Opening) * 0.05f;
        }

        SkinInfluence Skin(int j, int c)
        {
            Span<float> bones = stackalloc float[SkinBones.Count];
            bones[(int)BodyBone.Chest] = 0.6f;
            bones[(int)BodyBone.Neck] = 0.4f;
            return SkinInfluence.Strongest(bones);
        }

        LoftGrid.Piece(rows, Skin, 0.002f, Keep).Emit(builder, Fabric, turnEdge: false);
    }
}
