using System.Numerics;
using Raylib_cs;
using RunwayDuel.Engine.Visuals;

namespace RunwayDuel.Desktop;

/// <summary>
/// Turns the audience rows of the hall into seated figures. A row is a box whose bottom is the
/// floor the figures' feet rest on, whose length runs along its z axis and whose figures face its
/// +x axis; its colour is the one the row's clothes lean to. The figures are cosmetic, so they
/// come from their own random numbers, the same for the same rows every time.
/// </summary>
public static class CrowdBuilder
{
    /// <summary>Short stretches, each side of the runway on its own, so that few figures get the near detail.</summary>
    public const float ChunkLength = 5f;

    private const float Spacing = 0.74f;

    // The figures face the runway (+x) and the camera never leaves it nor sinks below the seats,
    // so their backs and undersides are never seen; a shin's top is inside the thigh as well.
    private static readonly ShapeGeometry Block = MeshBuilder.Box([Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ]);
    private static readonly ShapeGeometry Arm = MeshBuilder.Box([Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ]);
    private static readonly ShapeGeometry Shin = MeshBuilder.Box([Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ]);
    private static readonly ShapeGeometry CornerBox = MeshBuilder.CornerBox([Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ]);
    private static readonly ShapeGeometry Head = MeshBuilder.Sphere(4, 7);
    private static readonly ShapeGeometry SmallHead = MeshBuilder.Sphere(3, 5);

    private static readonly Color[] Skins =
    [
        new(250, 221, 196, 255), new(236, 190, 156, 255), new(214, 163, 122, 255),
        new(184, 126, 86, 255), new(133, 84, 55, 255), new(90, 58, 40, 255),
    ];

    private static readonly Color[] Hair =
    [
        new(28, 22, 20, 255), new(56, 38, 27, 255), new(98, 64, 38, 255), new(196, 158, 96, 255),
        new(150, 52, 36, 255), new(214, 214, 206, 255), new(20, 18, 24, 255),
    ];

    private static readonly Color[] Clothes =
    [
        new(36, 36, 46, 255), new(226, 226, 232, 255), new(28, 36, 70, 255), new(112, 24, 44, 255),
        new(66, 78, 58, 255), new(150, 128, 106, 255), new(84, 86, 98, 255), new(190, 70, 90, 255),
        new(60, 110, 150, 255), new(20, 20, 24, 255),
    ];

    private static readonly Color[] Trousers =
    [
        new(30, 30, 40, 255), new(44, 56, 88, 255), new(78, 68, 58, 255), new(18, 18, 22, 255), new(70, 70, 78, 255),
    ];

    /// <param name="rows">The audience rows of one object, all placed relative to the same anchor.</param>
    /// <returns>The figures in stretches along the anchor's z axis, each with three levels of detail.</returns>
    public static List<CrowdChunk> Build(IReadOnlyList<MeshVisual> rows)
    {
        var bins = new SortedDictionary<int, MeshBuilder[]>();
        for (int r = 0; r < rows.Count; r++)
        {
            MeshVisual row = rows[r];
            Matrix4x4 placement = ViewMath.Model(row, Vector3.One, Matrix4x4.Identity);
            Vector3 size = row.Size.ToNumerics();
            Color lean = ColorConvert.ToColor(row.Color);
            var random = new Random(7919 + (r * 104729) + (int)(row.Offset.z * 10f));
            float floor = -size.Y / 2f;
            float half = size.Z / 2f;

            for (float start = -half; start < half - 0.01f; start += ChunkLength)
            {
                float end = MathF.Min(start + ChunkLength, half);
                Matrix4x4 bench = Matrix4x4.CreateScale(0.42f, 0.42f, end - start) * Matrix4x4.CreateTranslation(-0.18f, floor + 0.21f, (start + end) / 2f);
                Vector3 benchCenter = Vector3.Transform(new Vector3(0f, 0f, (start + end) / 2f), placement);
                AddToAll(Levels(bins, benchCenter), b => b.TryAppend(Block, bench * placement, new Color(34, 30, 46, 255), new Vector2(0.3f, 0f)));
            }

            for (float z = -half + (Spacing / 2f); z < half; z += Spacing)
            {
                // A few empty seats keep the rows from looking stamped out.
                if (random.NextDouble() < 0.07)
                {
                    continue;
                }

                float along = z + (((float)random.NextDouble() - 0.5f) * 0.12f);
                Matrix4x4 figure = Matrix4x4.CreateRotationY(((float)random.NextDouble() - 0.5f) * 0.5f)
                    * Matrix4x4.CreateTranslation(0f, floor, along) * placement;
                Vector3 seat = Vector3.Transform(Vector3.Zero, figure);
                AddFigure(Levels(bins, seat), figure, random, lean);
            }
        }

        return [.. bins.Values.Select(levels => new CrowdChunk([.. levels.Select(b => b.Build())]))];
    }

    /// <param name="place">Where in the hall's axes, which decides the stretch: its side of the runway and how far along.</param>
    private static MeshBuilder[] Levels(SortedDictionary<int, MeshBuilder[]> bins, Vector3 place)
    {
        int bin = ((int)MathF.Floor(place.Z / ChunkLength) * 2) + (place.X < 0f ? 0 : 1);
        if (!bins.TryGetValue(bin, out MeshBuilder[]? levels))
        {
            levels = [new MeshBuilder(), new MeshBuilder(), new MeshBuilder()];
            bins[bin] = levels;
        }

        return levels;
    }

    private static void AddToAll(MeshBuilder[] levels, Action<MeshBuilder> add)
    {
        foreach (MeshBuilder level in levels)
        {
            add(level);
        }
    }

    /// <summary>One seated figure in three levels of detail; everything above the hips sways.</summary>
    private static void AddFigure(MeshBuilder[] levels, Matrix4x4 figure, Random random, Color lean)
    {
        Color skin = Skins[random.Next(Skins.Length)];
        Color hair = Hair[random.Next(Hair.Length)];
        Color top = random.NextDouble() < 0.35 ? ColorConvert.Shade(lean, ((float)random.NextDouble() - 0.6f) * 0.5f) : Clothes[random.Next(Clothes.Length)];
        Color legs = Trousers[random.Next(Trousers.Length)];
        bool skirt = random.NextDouble() < 0.25;
        float height = 0.92f + ((float)random.NextDouble() * 0.16f);
        float build = 0.9f + ((float)random.NextDouble() * 0.22f);
        var sway = new Vector2((float)random.NextDouble() * 6.283f, 0.5f + ((float)random.NextDouble() * 0.5f));
        var matte = new Vector2(0.15f, 0f);
        float torsoTop = 0.44f + (0.52f * height);
        float headY = torsoTop + 0.13f;

        Matrix4x4 torso = Part(0.22f, torsoTop - 0.44f, 0.36f * build, -0.13f, (torsoTop + 0.44f) / 2f, 0f, 0.1f);
        Matrix4x4 thighs = Part(0.44f, 0.14f, 0.32f * build, 0.08f, 0.46f, 0f);
        Matrix4x4 shins = Part(0.11f, 0.44f, 0.28f * build, 0.27f, 0.22f, 0f);
        Matrix4x4 head = Part(0.2f, 0.22f, 0.19f, -0.15f, headY, 0f);
        Matrix4x4 cap = Part(0.23f, 0.15f, 0.22f, -0.18f, headY + 0.05f, 0f);

        MeshBuilder near = levels[0];
        near.TryAppend(Block, torso * figure, top, matte, sway);
        near.TryAppend(Head, head * figure, skin, matte, sway);
        near.TryAppend(Head, cap * figure, hair, matte, sway);
        near.TryAppend(Block, thighs * figure, legs, matte);
        near.TryAppend(Shin, shins * figure, skirt ? skin : legs, matte);
        foreach (float side in new[] { -1f, 1f })
        {
            Matrix4x4 arm = Part(0.09f, 0.4f, 0.08f, -0.06f, torsoTop - 0.22f, side * 0.2f * build, 0.35f);
            near.TryAppend(Arm, arm * figure, top, matte, sway);
        }

        MeshBuilder middle = levels[1];
        middle.TryAppend(Block, torso * figure, top, matte, sway);
        middle.TryAppend(SmallHead, head * figure, skin, matte, sway);
        middle.TryAppend(Block, cap * figure, hair, matte, sway);
        middle.TryAppend(Block, Part(0.46f, 0.44f, 0.3f * build, 0.12f, 0.26f, 0f) * figure, legs, matte);

        MeshBuilder far = levels[2];
        far.TryAppend(CornerBox, torso * figure, top, matte, sway);
        far.TryAppend(CornerBox, head * figure, hair, matte, sway);
        far.TryAppend(CornerBox, Part(0.46f, 0.44f, 0.3f * build, 0.12f, 0.26f, 0f) * figure, legs, matte);
    }

    /// <summary>A unit shape stretched to a size, leant about its own centre and put at a place in the figure's own axes.</summary>
    private static Matrix4x4 Part(float sizeX, float sizeY, float sizeZ, float x, float y, float z, float lean = 0f) =>
        Matrix4x4.CreateScale(sizeX, sizeY, sizeZ) * Matrix4x4.CreateRotationZ(lean) * Matrix4x4.CreateTranslation(x, y, z);
}
