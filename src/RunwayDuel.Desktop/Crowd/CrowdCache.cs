using RunwayDuel.Desktop.Rendering.Geometry;
using RunwayDuel.Desktop.Rendering.Shaders;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Visuals;

namespace RunwayDuel.Desktop.Crowd;

/// <summary>
/// The built audience of each object that has audience rows, kept while its rows stay the same
/// and let go once the object has not been drawn for a while (another level, another scene).
/// </summary>
public sealed class CrowdCache(MeshDrawer drawer) : IDisposable
{
    private const int ForgetAfterFrames = 120;

    private readonly Dictionary<(SceneObject Owner, Transform Anchor), CrowdEntry> _entries = [];
    private readonly List<(SceneObject Owner, Transform Anchor)> _stale = [];
    private long _frame;

    /// <summary>Whether the figures in full are built in every pose, for a renderer that draws them.</summary>
    public bool PosedFigures { get; set; }

    /// <summary>
    /// Whether the audience is drawn only as its pictures and benches whenever it has them, as a
    /// software renderer draws it: then its figures in full are never built, which spares the
    /// first frame of a hall most of its time and the process the meshes of thousands of figures.
    /// </summary>
    public bool PicturesOnly { get; set; }

    public void BeginFrame() => _frame++;

    /// <summary>
    /// The audience of the rows, built the first time they are seen. Building renders the sheet of
    /// pictures, so call it outside any other render pass.
    /// </summary>
    /// <param name="hall">The set's lights, which the pictures are shot under when the audience is first built.</param>
    internal CrowdEntry Find(SceneObject owner, Transform anchor, IReadOnlyList<MeshVisual> rows, LightRig hall)
    {
        int signature = Signature(rows);
        if (_entries.TryGetValue((owner, anchor), out CrowdEntry? entry) && entry.Signature == signature)
        {
            entry.LastSeen = _frame;
            return entry;
        }

        entry?.Unload();
        CrowdLayout layout = CrowdBuilder.Build(rows, PosedFigures, figures: !PicturesOnly);
        CrowdAtlas? atlas = CrowdAtlas.Render(drawer, layout, hall);
        var whole = new CrowdAsPictures(layout.Whole);
        bool picturesOnly = PicturesOnly && atlas is not null && whole.Pictures is not null;
        if (PicturesOnly && !picturesOnly)
        {
            // Nobody to picture: the stretches are drawn after all, with their figures.
            layout = CrowdBuilder.Build(rows, PosedFigures);
        }

        entry = new CrowdEntry(signature, picturesOnly ? [] : [.. layout.Chunks.Select(chunk => new CrowdChunk(chunk))], whole, atlas) { LastSeen = _frame };
        _entries[(owner, anchor)] = entry;
        return entry;
    }

    public void EndFrame()
    {
        FrameCacheEviction.ForgetUnseen(_entries, _stale, _frame, ForgetAfterFrames);
    }

    private static int Signature(IReadOnlyList<MeshVisual> rows)
    {
        var hash = new HashCode();
        for (int i = 0; i < rows.Count; i++)
        {
            MeshVisual row = rows[i];
            hash.Add(row.Size);
            hash.Add(row.Offset);
            hash.Add(row.EulerAngles);
            hash.Add(row.Color);
        }

        return hash.ToHashCode();
    }

    /// <summary>Lets go of everything built, as when a level has been left: nothing of its scene is drawn again.</summary>
    public void ForgetAll()
    {
        foreach (CrowdEntry entry in _entries.Values)
        {
            entry.Unload();
        }

        _entries.Clear();
    }

    public void Dispose() => ForgetAll();
}
