using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Rendering.Geometry;
using RunwayDuel.Engine.Visuals;

namespace RunwayDuel.Desktop.Crowd;

/// <summary>
/// Turns the audience rows of the hall into seated figures. A row is a box whose bottom is the
/// floor the figures' feet rest on, whose length runs along its z axis and whose figures face its
/// +x axis; its colour is the one the row's clothes lean to. Every seat takes one of a few dozen
/// looks per row colour, drawn in full up close and as a picture of the same look farther away.
/// The figures are cosmetic, so they come from their own random numbers, the same for the same
/// rows every time.
/// </summary>
public static class CrowdBuilder
{
    /// <summary>Short stretches, each side of the runway on its own, so that few figures get the full detail.</summary>
    public const float ChunkLength = 5f;

    /// <summary>Enough looks that neighbours rarely match, few enough to fit one picture sheet.</summary>
    public const int LooksPerLean = 32;

    private const float Spacing = 0.74f;

    // The figures face the runway (+x) and the camera never leaves it nor sinks below the seats,
    // so their backs and undersides are never seen; a shin's top is inside the thigh as well.
    private static readonly ShapeGeometry Block = MeshBuilder.Box([Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ]);
    private static readonly ShapeGeometry Arm = MeshBuilder.Box([Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ]);
    private static readonly ShapeGeometry Shin = MeshBuilder.Box([Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ]);
    private static readonly ShapeGeometry Head = MeshBuilder.Sphere(4, 7);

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
    /// <returns>The figures in stretches along the anchor's z axis, and the looks their pictures show.</returns>
    public static CrowdLayout Build(IReadOnlyList<MeshVisual> rows)
    {
        var bins = new SortedDictionary<int, ChunkBuilders>();
        var looks = new List<CrowdLook>();
        var groups = new Dictionary<(uint Lean, bool FacesPlusX), int>();
        var allBenches = new MeshBuilder();
        for (int r = 0; r < rows.Count; r++)
        {
            MeshVisual row = rows[r];
            Matrix4x4 placement = ViewMath.Model(row, Vector3.One, Matrix4x4.Identity);
            Vector3 size = row.Size.ToNumerics();
            Color lean = ColorConvert.ToColor(row.Color);
            bool facesPlusX = Vector3.TransformNormal(Vector3.UnitX, placement).X >= 0f;
            int firstCell = FirstCellOf(lean, facesPlusX, looks, groups);
            var random = new Random(7919 + (r * 104729) + (int)(row.Offset.z * 10f));
            float floor = -size.Y / 2f;
            float half = size.Z / 2f;

            for (float start = -half; start < half - 0.01f; start += ChunkLength)
            {
                float end = MathF.Min(start + ChunkLength, half);
                Matrix4x4 bench = Matrix4x4.CreateScale(0.42f, 0.42f, end - start) * Matrix4x4.CreateTranslation(-0.18f, floor + 0.21f, (start + end) / 2f);
                Vector3 benchCenter = Vector3.Transform(new Vector3(0f, 0f, (start + end) / 2f), placement);
                ChunkBuilders chunk = ChunkAt(bins, benchCenter);
                var dark = new Color(34, 30, 46, 255);
                var matte = new Vector2(0.3f, 0f);
                chunk.Figures.TryAppend(Block, bench * placement, dark, matte);
                chunk.Benches.TryAppend(Block, bench * placement, dark, matte);
                allBenches.TryAppend(Block, bench * placement, dark, matte);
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
                int cell = firstCell + random.Next(LooksPerLean);
                var sway = new Vector2((float)random.NextDouble() * 6.283f, 0.5f + ((float)random.NextDouble() * 0.5f));
                ChunkBuilders chunk = ChunkAt(bins, seat);
                AddFigure(chunk.Figures, figure, looks[cell], sway);
                chunk.Seats.Add((seat, cell, sway));
            }
        }

        // Only now is the size of the picture sheet known, which the pictures' corners are a share of.
        int sheetRows = groups.Count;
        var chunks = bins.Values.Select(b => new CrowdChunkGeometry(b.Figures.Build(), b.Benches.Build(), Pictures(b.Seats, sheetRows))).ToList();
        var whole = new CrowdAsPicturesGeometry(allBenches.Build(), Pictures([.. bins.Values.SelectMany(b => b.Seats)], sheetRows));
        return new CrowdLayout(chunks, whole, [.. looks], [.. groups.Keys.Select(g => g.FacesPlusX)]);
    }

    /// <summary>
    /// The first cell of the looks for a row colour and the way the row faces (which decides how
    /// the hall's lights fall on the pictures), making the looks the first time they come up.
    /// </summary>
    private static int FirstCellOf(Color lean, bool facesPlusX, List<CrowdLook> looks, Dictionary<(uint Lean, bool FacesPlusX), int> groups)
    {
        uint key = ((uint)lean.R << 24) | ((uint)lean.G << 16) | ((uint)lean.B << 8) | lean.A;
        if (groups.TryGetValue((key, facesPlusX), out int row))
        {
            return row * LooksPerLean;
        }

        row = groups.Count;
        groups[(key, facesPlusX)] = row;
        var random = new Random(4099 + (int)(key % 65521));
        for (int i = 0; i < LooksPerLean; i++)
        {
            Color top = random.NextDouble() < 0.35
                ? ColorConvert.Shade(lean, ((float)random.NextDouble() - 0.6f) * 0.5f)
                : Clothes[random.Next(Clothes.Length)];
            looks.Add(new CrowdLook(
                Skins[random.Next(Skins.Length)],
                Hair[random.Next(Hair.Length)],
                top,
                Trousers[random.Next(Trousers.Length)],
                random.NextDouble() < 0.25,
                0.92f + ((float)random.NextDouble() * 0.16f),
                0.9f + ((float)random.NextDouble() * 0.22f)));
        }

        return row * LooksPerLean;
    }

    /// <summary>One quad per seat: four corners at the seat, each with its offset across and up the picture and its place on the sheet.</summary>
    private static ShapeGeometry Pictures(List<(Vector3 Seat, int Cell, Vector2 Sway)> seats, int sheetRows)
    {
        var builder = new MeshBuilder();
        foreach ((Vector3 seat, int cell, Vector2 sway) in seats)
        {
            builder.AddPicture(seat, CrowdAtlas.CellCorners(cell, sheetRows), sway);
        }

        return builder.Build();
    }

    /// <param name="place">Where in the hall's axes, which decides the stretch: its side of the runway and how far along.</param>
    private static ChunkBuilders ChunkAt(SortedDictionary<int, ChunkBuilders> bins, Vector3 place)
    {
        int bin = ((int)MathF.Floor(place.Z / ChunkLength) * 2) + (place.X < 0f ? 0 : 1);
        if (!bins.TryGetValue(bin, out ChunkBuilders? chunk))
        {
            chunk = new ChunkBuilders();
            bins[bin] = chunk;
        }

        return chunk;
    }

    /// <summary>One seated figure in full, facing its own +x with its feet at its origin; everything above the hips sways.</summary>
    /// <param name="sway">Phase and share of the sway; zero for a figure that holds still.</param>
    public static void AddFigure(MeshBuilder builder, Matrix4x4 figure, CrowdLook look, Vector2 sway)
    {
        var matte = new Vector2(0.15f, 0f);
        float build = look.Build;
        float torsoTop = 0.44f + (0.52f * look.Height);
        float headY = torsoTop + 0.13f;

        Matrix4x4 torso = Part(0.22f, torsoTop - 0.44f, 0.36f * build, -0.13f, (torsoTop + 0.44f) / 2f, 0f, 0.1f);
        Matrix4x4 thighs = Part(0.44f, 0.14f, 0.32f * build, 0.08f, 0.46f, 0f);
        Matrix4x4 shins = Part(0.11f, 0.44f, 0.28f * build, 0.27f, 0.22f, 0f);
        Matrix4x4 head = Part(0.2f, 0.22f, 0.19f, -0.15f, headY, 0f);
        Matrix4x4 cap = Part(0.23f, 0.15f, 0.22f, -0.18f, headY + 0.05f, 0f);

        builder.TryAppend(Block, torso * figure, look.Top, matte, sway);
        builder.TryAppend(Head, head * figure, look.Skin, matte, sway);
        builder.TryAppend(Head, cap * figure, look.Hair, matte, sway);
        builder.TryAppend(Block, thighs * figure, look.Legs, matte);
        builder.TryAppend(Shin, shins * figure, look.Skirt ? look.Skin : look.Legs, matte);
        foreach (float side in new[] { -1f, 1f })
        {
            Matrix4x4 arm = Part(0.09f, 0.4f, 0.08f, -0.06f, torsoTop - 0.22f, side * 0.2f * build, 0.35f);
            builder.TryAppend(Arm, arm * figure, look.Top, matte, sway);
        }
    }

    /// <summary>A unit shape stretched to a size, leant about its own centre and put at a place in the figure's own axes.</summary>
    private static Matrix4x4 Part(float sizeX, float sizeY, float sizeZ, float x, float y, float z, float lean = 0f) =>
        Matrix4x4.CreateScale(sizeX, sizeY, sizeZ) * Matrix4x4.CreateRotationZ(lean) * Matrix4x4.CreateTranslation(x, y, z);

    private sealed class ChunkBuilders
    {
        public MeshBuilder Figures { get; } = new();

        public MeshBuilder Benches { get; } = new();

        public List<(Vector3 Seat, int Cell, Vector2 Sway)> Seats { get; } = [];
    }
}
