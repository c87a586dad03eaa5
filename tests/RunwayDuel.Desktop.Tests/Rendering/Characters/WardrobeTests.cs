/*
 * Checks the fitted wardrobe by building its garments on the figures' body meshes and measuring
 * what comes out. A design is looked up by concept, set, category and option, then built against a
 * BodySurface into a FigureGeometry. The fit tests go over every figure style and put each mesh
 * through MeshChecks and the body's distance field. The variety tests use the player's body alone
 * and compare cut names, front outlines and size signatures. Theory cases come from the catalogue
 * itself, and the first test ties that list to the concepts the game dresses in fitted garments.
 */
using System.Diagnostics;
using System.Numerics;
using System.Text.RegularExpressions;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;
using RunwayDuel.Desktop.Rendering.Characters.Garments;
using RunwayDuel.Desktop.Rendering.Characters.Meshes;
using RunwayDuel.Desktop.Rendering.Characters.Wardrobe;
using RunwayDuel.Game;
using RunwayDuel.Game.Flow;
using RunwayDuel.Game.Looks;
using RunwayDuel.Game.Scene;
using Xunit.Abstractions;

namespace RunwayDuel.Desktop.Tests.Rendering.Characters;

public class WardrobeTests(ITestOutputHelper output)
{
    /// <summary>How far inside the body's field a garment's vertex may be at rest: the body's own mesh lies within about this of it.</summary>
    private const float InsideTolerance = 0.002f;

    /// <summary>Two cuts sharing this much of their front outline read as the same item, as on the wardrobe sheets.</summary>
    private const float SameOutline = 0.97f;

    /// <summary>
    /// Sets and options count from 0 and these are the loops' upper bounds, so each set must have a
    /// design for all three options of each pictured category.
    /// </summary>
    private const int Sets = 5;
    private const int Options = 3;

    /// <summary>
    /// One case per wardrobe in the catalogue. A concept left out of the catalogue gets no case
    /// here, and it is the comparison with FittedWardrobe.Wears below that notices it.
    /// </summary>
    public static TheoryData<string> FittedConcepts => [.. WardrobeCatalogue.All.Select(c => c.Concept)];

    [Fact]
    public void Catalogue_FittedConcepts_AreTheOnesTheGameDressesInFittedGarments()
    {
        // Both sides are sorted because only membership matters, yet a concept listed twice on one
        // side still fails, as the sequences are compared element by element.
        Assert.Equal(
            ConceptNames.All.Where(FittedWardrobe.Wears).Order(),
            WardrobeCatalogue.All.Select(c => c.Concept).Order());
        // One id per remaining concept is enough of a probe: Find has to answer null for it
        // instead of throwing or lending another concept's design.
        Assert.All(ConceptNames.All.Where(c => !FittedWardrobe.Wears(c)), c => Assert.Null(WardrobeCatalogue.Find(new ItemPictureId(c, 0, ItemCategory.Dress, 0))));
    }

    [Fact]
    public void Catalogue_EveryItemTheLevelsOfAFittedConceptOffer_IsAFittedGarmentItsSheetShows()
    {
        // Read from the shipped levels as the choice panel meets them, a necklace at the club included,
        // which no model wears but the panel still shows.
        string json = File.ReadAllText(LevelDataLoader.DefaultPath);
        // Finds quoted strings of four parts, name/digits/letters/digits, in the raw text, so the
        // test doesn't depend on where in the levels an item is named. A match that doesn't parse
        // turns into null and OfType drops it.
        var offered = Regex.Matches(json, "\"([^\"/]+/[0-9]+/[A-Za-z]+/[0-9]+)\"")
            .Select(m => ItemPictureId.TryParse(m.Groups[1].Value, out ItemPictureId item) ? item : (ItemPictureId?)null)
            .OfType<ItemPictureId>()
            .Where(item => FittedWardrobe.Wears(item.Concept))
            .Distinct()
            .ToList();

        // Without this, a change in how the levels write their items would leave the list empty
        // and the check below would pass over nothing.
        Assert.NotEmpty(offered);
        Assert.All(offered, item =>
        {
            Assert.True(WardrobeCatalogue.Find(item) is not null, $"{item} is offered but has no design");
            // The id holds its category as a name while Pictured lists numbers, so the name is
            // first turned into its index in Names.
            Assert.Contains(Array.IndexOf(ItemCategory.Names, item.Category), WardrobeCategories.Pictured(item.Concept));
        });
    }

    [Theory]
    [MemberData(nameof(FittedConcepts))]
    public void Wardrobe_EveryItemOnEitherBody_IsASoundBorderedMeshOutsideTheBody(string concept)
    {
        var clock = Stopwatch.StartNew();
        int items = 0;
        var problems = new List<string>();
        foreach (FigureStyle style in FigureStyles.All)
        {
            // The body and its surface are made once per style and shared by all garments built on
            // it, which keeps the long loop below affordable.
            BodyMesh body = Bodies.Of(style.Name);
            var surface = new BodySurface(body);
            foreach ((ItemPictureId id, GarmentDesign design) in Items(concept))
            {
                string name = $"{id} on the {style.Name}";
                FigureGeometry mesh = design.Build(surface);
                // These two checks come before the depth is measured and end the test themselves,
                // unlike the depth findings, which are gathered so that one run lists them all.
                MeshChecks.Sound(mesh, name);
                MeshChecks.Bordered(mesh, name);
                // The field's distance is negative inside the body, so the vertex with the
                // smallest distance is the deepest one. Only that vertex is reported, giving at
                // most one line per garment and body.
                int deepest = Enumerable.Range(0, mesh.VertexCount).MinBy(v => body.Field.Distance(mesh.Positions[v]));
                float depth = body.Field.Distance(mesh.Positions[deepest]);
                // With a tolerance of 0.002, a depth of -0.0015 passes and -0.0035 is reported as
                // 3.5 mm inside.
                if (depth < -InsideTolerance)
                {
                    problems.Add($"{name}: a vertex {-depth * 1000f:0.0} mm inside the body at {mesh.Positions[deepest]}");
                }

                items++;
            }
        }

        output.WriteLine($"{concept}: {items} garments built and checked in {clock.ElapsedMilliseconds} ms");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void BaseLayers_OnEitherBody_AreSoundBorderedMeshesOutsideTheBodyInTheModelsOwnColours()
    {
        var colours = new List<string>();
        foreach (FigureStyle style in FigureStyles.All)
        {
            BodyMesh body = Bodies.Of(style.Name);
            var surface = new BodySurface(body);
            foreach (int category in new[] { ItemCategory.Tshirt, ItemCategory.Bottom })
            {
                GarmentDesign design = BaseLayers.For(category, style);
                string name = $"the base {design.Cut} on the {style.Name}";
                FigureGeometry mesh = design.Build(surface);
                MeshChecks.Sound(mesh, name);
                MeshChecks.Bordered(mesh, name);
                float depth = Enumerable.Range(0, mesh.VertexCount).Min(v => body.Field.Distance(mesh.Positions[v]));
                Assert.True(depth >= -InsideTolerance, $"{name}: a vertex {-depth * 1000f:0.0} mm inside the body");
                // Gathers the fabric colours of the shell parts as one string per layer, leaving
                // parts of other kinds out.
                colours.Add(string.Join(",", design.Parts.OfType<ShellPart>().Select(p => p.Fabric.Color)));
            }
        }

        // Equal counts mean no two strings match, so the layers must differ in colour between the
        // figures and also between top and bottom of the same figure.
        Assert.Equal(colours.Count, colours.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(FittedConcepts))]
    public void Wardrobe_EveryCategoryOfEverySet_HasThreeCutsOfTheirOwnOutlineAndName(string concept)
    {
        var surface = new BodySurface(Bodies.Of(FigureStyles.Player.Name));
        // The null-forgiving mark rests on the concept coming from FittedConcepts, which lists
        // only concepts in the catalogue.
        IConceptWardrobe wardrobe = WardrobeCatalogue.For(concept)!;
        for (int set = 0; set < Sets; set++)
        {
            Assert.False(string.IsNullOrWhiteSpace(wardrobe.SetIdea(set)), $"{concept} set {set} has no idea of its own");
            foreach (int category in WardrobeCategories.Pictured(concept))
            {
                var cuts = new GarmentDesign[Options];
                var outlines = new bool[Options][];
                for (int option = 0; option < Options; option++)
                {
                    cuts[option] = wardrobe.Design(new ItemPictureId(concept, set, category, option))!;
                    outlines[option] = Outline(cuts[option].Build(surface));
                }

                // The cut's name must differ as well as its outline, so a renamed copy fails below
                // and a reshaped garment under an old name fails here.
                Assert.Equal(Options, cuts.Select(c => c.Cut).Distinct().Count());
                // Starting b after a compares each pair once: 0 with 1, 0 with 2, 1 with 2.
                for (int a = 0; a < Options; a++)
                {
                    for (int b = a + 1; b < Options; b++)
                    {
                        float overlap = Overlap(outlines[a], outlines[b]);
                        Assert.True(overlap < SameOutline, $"{concept}/{set}/{ItemCategory.NameOf(category)}: {cuts[a].Cut} and {cuts[b].Cut} share {overlap:P0} of their outline");
                    }
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(FittedConcepts))]
    public void Wardrobe_FiveItemSets_DifferInMoreThanColour(string concept)
    {
        var surface = new BodySurface(Bodies.Of(FigureStyles.Player.Name));
        IConceptWardrobe wardrobe = WardrobeCatalogue.For(concept)!;
        var problems = new List<string>();
        foreach (int category in WardrobeCategories.Pictured(concept))
        {
            // The option is held fixed while the sets vary, so the comparison is between the same
            // slot of different sets, not between neighbours in one set.
            for (int option = 0; option < Options; option++)
            {
                // What an item is besides its colours: its cut, its shape, its fabrics and prints.
                var seen = new Dictionary<string, int>();
                for (int set = 0; set < Sets; set++)
                {
                    GarmentDesign design = wardrobe.Design(new ItemPictureId(concept, set, category, option))!;
                    FigureGeometry mesh = design.Build(surface);
                    // Distinct and sorted, so the string depends on which materials the mesh uses
                    // and not on the order or number of vertices using them.
                    string materials = string.Join(",", mesh.Materials.Select(m => $"{m.X}/{m.Y}").Distinct().Order());
                    (Vector3 min, Vector3 max) = mesh.Bounds();
                    // Scaling by 200 and rounding to whole numbers compares sizes in steps of
                    // 0.005: a width of 0.412 becomes 82 and one of 0.414 becomes 83.
                    Vector3 size = (max - min) * 200f;
                    string signature = $"{design.Cut} {mesh.VertexCount} {materials} {size.X:0}x{size.Y:0}x{size.Z:0}";
                    if (seen.TryGetValue(signature, out int earlier))
                    {
                        problems.Add($"{concept} {ItemCategory.NameOf(category)} {option} ({design.Cut}): sets {earlier} and {set} differ only in colour");
                    }

                    // Keeps the latest set with this signature, so if sets 0, 1 and 2 all match,
                    // the report pairs 0 with 1 and then 1 with 2.
                    seen[signature] = set;
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Walks every id of a concept in set, category and option order. It is a lazy iterator, so a
    /// missing design fails the test only when the caller's loop reaches it, after the garments
    /// before it were checked.
    /// </summary>
    private static IEnumerable<(ItemPictureId Id, GarmentDesign Design)> Items(string concept)
    {
        for (int set = 0; set < Sets; set++)
        {
            foreach (int category in WardrobeCategories.Pictured(concept))
            {
                for (int option = 0; option < Options; option++)
                {
                    var id = new ItemPictureId(concept, set, category, option);
                    GarmentDesign? design = WardrobeCatalogue.Find(id);
                    Assert.True(design is not null, $"{id} has no design");
                    yield return (id, design);
                }
            }
        }
    }

    /// <summary>Which cells of a grid over the front view the mesh's triangles cover, framed on the mesh itself.</summary>
    private static bool[] Outline(FigureGeometry mesh)
    {
        const int size = 64;
        var cells = new bool[size * size];
        (Vector3 min, Vector3 max) = mesh.Bounds();
        // The frame is a square on the longer side with 2% to spare, so proportions are kept while
        // place and overall size drop out: the same shape at twice the size covers the same cells.
        float span = MathF.Max(max.X - min.X, max.Y - min.Y) * 1.02f;
        // The frame's corner is the mesh's centre less half the span. For a side from 0 to 1 the
        // span is 1.02 and the corner -0.01, leaving the same margin at both ends.
        Vector2 origin = new((min.X + max.X - span) / 2f, (min.Y + max.Y - span) / 2f);
        // Drops Z, so front and back triangles land on the same grid and the cells form a
        // silhouette.
        Vector2 Cell(Vector3 p) => new((p.X - origin.X) / span * size, (p.Y - origin.Y) / span * size);
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            Vector2 a = Cell(mesh.Positions[mesh.Indices[t]]);
            Vector2 b = Cell(mesh.Positions[mesh.Indices[t + 1]]);
            Vector2 c = Cell(mesh.Positions[mesh.Indices[t + 2]]);
            // The triangle's bounds limit which cells are tried, and clamping them to 0..63 keeps
            // the index into cells within the array.
            int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
            int x1 = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
            int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
            int y1 = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
            for (int y = y0; y <= y1; y++)
            {
                for (int x = x0; x <= x1; x++)
                {
                    // A cell counts by its centre, so a triangle too small to reach any centre
                    // marks nothing.
                    var p = new Vector2(x + 0.5f, y + 0.5f);
                    if (Inside(p, a, b, c))
                    {
                        cells[(y * size) + x] = true;
                    }
                }
            }
        }

        return cells;
    }

    /// <summary>
    /// Each edge's cross product tells by its sign which side of the edge the point is on. Either
    /// all non-negative or all non-positive counts as inside, because triangles at the garment's
    /// back wind the other way when seen from the front. Points on an edge are inside.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float Edge(Vector2 u, Vector2 v) => ((v.X - u.X) * (p.Y - u.Y)) - ((v.Y - u.Y) * (p.X - u.X));
        float e0 = Edge(a, b);
        float e1 = Edge(b, c);
        float e2 = Edge(c, a);
        return (e0 >= 0 && e1 >= 0 && e2 >= 0) || (e0 <= 0 && e1 <= 0 && e2 <= 0);
    }

    /// <summary>
    /// Cells covered by both divided by cells covered by either: 900 shared of 1000 gives 0.9,
    /// below SameOutline. Both arrays must be of the same length, as the loop goes by the first.
    /// </summary>
    private static float Overlap(bool[] a, bool[] b)
    {
        int both = 0;
        int either = 0;
        for (int i = 0; i < a.Length; i++)
        {
            both += a[i] && b[i] ? 1 : 0;
            either += a[i] || b[i] ? 1 : 0;
        }

        // Two empty outlines count as identical, which avoids dividing by zero and makes garments
        // that cover nothing fail the comparison.
        return either == 0 ? 1f : both / (float)either;
    }
}
