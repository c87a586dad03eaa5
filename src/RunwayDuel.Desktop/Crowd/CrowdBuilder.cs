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

    /// <summary>Enough looks that neighbours rarely match, few enough to fit one picture sheet in every pose.</summary>
    public const int LooksPerLean = 16;

    private const float Spacing = 0.74f;

    /// <summary>Where the hips are, seated and standing.</summary>
    private const float SeatHeight = 0.44f;

    private const float StandingHips = 0.86f;

    private static readonly Color Phone = new(24, 24, 30, 255);

    // The figures face the runway (+x) and the camera never leaves it nor sinks below the seats,
    // so their backs and undersides are never seen; a shin's top is inside the thigh as well.
    private static readonly ShapeGeometry Block = MeshBuilder.Box([Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ]);
    private static readonly ShapeGeometry Arm = MeshBuilder.Box([Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ]);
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
    /// <param name="posed">Whether the figures in full are built in every pose too, for a renderer that draws them.</param>
    /// <param name="figures">Whether the figures in full are built at all; without them the stretches hold their benches and pictures only.</param>
    /// <returns>The figures in stretches along the anchor's z axis, and the looks their pictures show.</returns>
    public static CrowdLayout Build(IReadOnlyList<MeshVisual> rows, bool posed = false, bool figures = true)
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
                ChunkBuilders chunk = ChunkAt(bins, benchCenter, posed);
                var dark = new Color(34, 30, 46, 255);
                var matte = new Vector2(0.3f, 0f);
                chunk.Figures.TryAppend(Block, bench * placement, dark, matte);
                foreach (MeshBuilder pose in chunk.Posed)
                {
                    pose.TryAppend(Block, bench * placement, dark, matte);
                }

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
                ChunkBuilders chunk = ChunkAt(bins, seat, posed);
                if (figures)
                {
                    AddFigure(chunk.Figures, figure, looks[cell], sway);
                }

                for (int pose = 0; pose < chunk.Posed.Length; pose++)
                {
                    AddFigure(chunk.Posed[pose], figure, looks[cell], sway, (CrowdPose)(pose + 1));
                }

                chunk.Seats.Add((seat, cell, sway));
            }
        }

        // Only now is the size of the picture sheet known, which the pictures' corners are a share of.
        int sheetRows = groups.Count;
        var chunks = bins.Values.Select(b => new CrowdChunkGeometry(b.Figures.Build(), b.Benches.Build(), Pictures(b.Seats, sheetRows))
        {
            Posed = b.Posed.Length > 0 ? [.. b.Posed.Select(p => p.Build())] : null,
        }).ToList();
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
    private static ChunkBuilders ChunkAt(SortedDictionary<int, ChunkBuilders> bins, Vector3 place, bool posed)
    {
        int bin = ((int)MathF.Floor(place.Z / ChunkLength) * 2) + (place.X < 0f ? 0 : 1);
        if (!bins.TryGetValue(bin, out ChunkBuilders? chunk))
        {
            chunk = new ChunkBuilders(posed);
            bins[bin] = chunk;
        }

        return chunk;
    }

    /// <summary>One figure in full in a pose, facing its own +x with its feet at its origin; everything above the hips sways.</summary>
    /// <param name="sway">Phase and share of the sway; zero for a figure that holds still.</param>
    public static void AddFigure(MeshBuilder builder, Matrix4x4 figure, CrowdLook look, Vector2 sway, CrowdPose pose = CrowdPose.Seated)
    {
        var matte = new Vector2(0.15f, 0f);
        float build = look.Build;
        bool standing = pose is CrowdPose.Cheering or CrowdPose.StandingClap;
        float hips = standing ? StandingHips : SeatHeight;
        float torsoTop = hips + (0.52f * look.Height);
        float headY = torsoTop + 0.13f;

        // Seated, the body leans back against the seat; standing, it is upright over the feet.
        float back = standing ? -0.05f : -0.13f;
        Matrix4x4 torso = Part(0.22f, torsoTop - hips, 0.36f * build, back, (torsoTop + hips) / 2f, 0f, standing ? 0.02f : 0.1f);
        Matrix4x4 head = Part(0.2f, 0.22f, 0.19f, back - 0.02f, headY, 0f);
        Matrix4x4 cap = Part(0.23f, 0.15f, 0.22f, back - 0.05f, headY + 0.05f, 0f);
        builder.TryAppend(Block, torso * figure, look.Top, matte, sway);
        builder.TryAppend(Head, head * figure, look.Skin, matte, sway);
        builder.TryAppend(Head, cap * figure, look.Hair, matte, sway);
        if (standing)
        {
            Matrix4x4 thighs = Part(0.16f, hips - SeatHeight, 0.32f * build, back, (hips + SeatHeight) / 2f, 0f);
            Matrix4x4 shins = Part(0.12f, SeatHeight, 0.28f * build, back + 0.02f, SeatHeight / 2f, 0f);
            builder.TryAppend(Block, thighs * figure, look.Legs, matte, new Vector2(sway.X, sway.Y * 0.5f));
            builder.TryAppend(Shin, shins * figure, look.Skirt ? look.Skin : look.Legs, matte);
        }
        else
        {
            Matrix4x4 thighs = Part(0.44f, 0.14f, 0.32f * build, 0.08f, 0.46f, 0f);
            Matrix4x4 shins = Part(0.11f, 0.44f, 0.28f * build, 0.27f, 0.22f, 0f);
            builder.TryAppend(Block, thighs * figure, look.Legs, matte);
            builder.TryAppend(Shin, shins * figure, look.Skirt ? look.Skin : look.Legs, matte);
        }

        foreach (float side in new[] { -1f, 1f })
        {
            var shoulder = new Vector3(back, torsoTop - 0.06f, side * 0.2f * build);
            (Vector3 elbow, Vector3 hand) = ArmIn(pose, side, shoulder, back, torsoTop);
            builder.TryAppend(Arm, Limb(shoulder, elbow, 0.09f) * figure, look.Top, matte, sway);
            builder.TryAppend(Arm, Limb(elbow, hand, 0.08f) * figure, look.Top, matte, sway);
            builder.TryAppend(Block, Part(0.07f, 0.08f, 0.06f, hand.X, hand.Y, hand.Z) * figure, look.Skin, matte, sway);
            if (pose == CrowdPose.PhoneUp && side < 0f)
            {
                builder.TryAppend(Block, Part(0.03f, 0.14f, 0.075f, hand.X + 0.03f, hand.Y + 0.08f, hand.Z) * figure, Phone, new Vector2(0.6f, 0f), sway);
            }
        }
    }

    /// <summary>Where an arm's elbow and hand are in a pose, from its shoulder: at rest on the lap, clapping, holding up a phone, cheering.</summary>
    private static (Vector3 Elbow, Vector3 Hand) ArmIn(CrowdPose pose, float side, Vector3 shoulder, float back, float torsoTop) => pose switch
    {
        CrowdPose.Clapping => (shoulder + new Vector3(0.12f, -0.22f, side * 0.01f), new Vector3(back + 0.3f, torsoTop - 0.14f, side * 0.035f)),
        CrowdPose.PhoneUp when side < 0f => (shoulder + new Vector3(0.08f, 0.2f, -0.03f), shoulder + new Vector3(0.18f, 0.42f, 0.05f)),
        CrowdPose.Cheering => (shoulder + new Vector3(0.02f, 0.24f, side * 0.1f), shoulder + new Vector3(0.05f, 0.5f, side * 0.19f)),
        CrowdPose.StandingClap => (shoulder + new Vector3(0.05f, 0.24f, side * 0.03f), new Vector3(back + 0.08f, torsoTop + 0.43f, side * 0.035f)),
        _ => (shoulder + new Vector3(0.05f, -0.26f, side * 0.02f), shoulder + new Vector3(0.22f, -0.36f, side * -0.03f)),
    };

    /// <summary>A unit box stood between two points of the figure, <paramref name="thickness"/> across.</summary>
    private static Matrix4x4 Limb(Vector3 from, Vector3 to, float thickness)
    {
        Vector3 along = to - from;
        float length = MathF.Max(along.Length(), 1e-3f);
        Vector3 direction = along / length;
        float dot = Vector3.Dot(Vector3.UnitY, direction);
        Quaternion turn = dot > 0.9999f ? Quaternion.Identity
            : dot < -0.9999f ? Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI)
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction)), MathF.Acos(dot));
        return Matrix4x4.CreateScale(thickness, length + (thickness * 0.5f), thickness)
            * Matrix4x4.CreateFromQuaternion(turn)
            * Matrix4x4.CreateTranslation((from + to) / 2f);
    }

    /// <summary>A unit shape stretched to a size, leant about its own centre and put at a place in the figure's own axes.</summary>
    private static Matrix4x4 Part(float sizeX, float sizeY, float sizeZ, float x, float y, float z, float lean = 0f) =>
        Matrix4x4.CreateScale(sizeX, sizeY, sizeZ) * Matrix4x4.CreateRotationZ(lean) * Matrix4x4.CreateTranslation(x, y, z);

    private sealed class ChunkBuilders(bool posed)
    {
        public MeshBuilder Figures { get; } = new();

        /// <summary>The figures again in each pose after seated, when asked for.</summary>
        public MeshBuilder[] Posed { get; } = posed ? [.. Enumerable.Range(1, CrowdAtlas.Poses - 1).Select(_ => new MeshBuilder())] : [];

        public MeshBuilder Benches { get; } = new();

        public List<(Vector3 Seat, int Cell, Vector2 Sway)> Seats { get; } = [];
    }
}
