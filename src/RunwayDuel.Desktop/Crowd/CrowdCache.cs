using System.Diagnostics;
using RunwayDuel.Desktop.Rendering;
using RunwayDuel.Desktop.Rendering.Geometry;
using RunwayDuel.Desktop.Rendering.Shaders;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Visuals;
using Raylib = Raylib_cs.Raylib;
using Texture2D = Raylib_cs.Texture2D;

namespace RunwayDuel.Desktop.Crowd;

/// <summary>
/// The built audience of each object that has audience rows, kept while its rows stay the same
/// and let go once the object has not been drawn for a while (another level, another scene).
/// </summary>
public sealed class CrowdCache(MeshDrawer drawer) : IDisposable
{
    private const int ForgetAfterFrames = 120;

    private readonly Dictionary<(SceneObject Owner, Transform Anchor), CrowdEntry> _entries = [];
    private readonly Dictionary<(SceneObject Owner, Transform Anchor), CrowdPainting> _painting = [];
    private readonly List<(SceneObject Owner, Transform Anchor)> _stale = [];
    private readonly List<(SceneObject Owner, Transform Anchor)> _done = [];
    private readonly Lazy<GlFunctions?> _gl = new(GlFunctions.Load);
    private Texture2D? _spare;
    private long _spareSince;
    private long _frame;

    /// <summary>Whether the figures in full are built in every pose, for a renderer that draws them.</summary>
    public bool PosedFigures { get; set; }

    /// <summary>
    /// Whether the audience is drawn only as its pictures and benches whenever it has them, as a
    /// software renderer draws it: then its figures in full are never built, which spares the
    /// first frame of a hall most of its time and the process the meshes of thousands of figures.
    /// </summary>
    public bool PicturesOnly { get; set; }

    /// <summary>
    /// Whether an audience seen for the first time has its picture sheet painted over the frames
    /// to come (by <see cref="Paint"/>) instead of at once; until it is done, nothing of it is drawn.
    /// </summary>
    public bool Spread { get; set; }

    /// <summary>Whether a picture sheet is still being painted.</summary>
    public bool Painting => _painting.Count > 0;

    public void BeginFrame() => _frame++;

    /// <summary>
    /// The audience of the rows, built the first time they are seen. Building renders the sheet of
    /// pictures, so call it outside any other render pass.
    /// </summary>
    /// <param name="hall">The set's lights, which the pictures are shot under when the audience is first built.</param>
    /// <returns>The audience, or null while its picture sheet is being painted (only when <see cref="Spread"/>).</returns>
    internal CrowdEntry? Find(SceneObject owner, Transform anchor, IReadOnlyList<MeshVisual> rows, LightRig hall)
    {
        int signature = Signature(rows);
        if (_entries.TryGetValue((owner, anchor), out CrowdEntry? entry) && entry.Signature == signature)
        {
            entry.LastSeen = _frame;
            return entry;
        }

        if (_painting.TryGetValue((owner, anchor), out CrowdPainting? painting))
        {
            if (painting.Signature == signature)
            {
                painting.LastSeen = _frame;
                return Spread ? null : Finish((owner, anchor), painting);
            }

            painting.Unload();
            _painting.Remove((owner, anchor));
        }

        entry?.Unload();
        _entries.Remove((owner, anchor));
        painting = new CrowdPainting(signature, rows, hall) { LastSeen = _frame };
        _painting[(owner, anchor)] = painting;
        return Spread ? null : Finish((owner, anchor), painting);
    }

    /// <summary>
    /// Builds the audiences being built, a step at a time (the first lays one out), for about as
    /// long as <paramref name="budgetMilliseconds"/>; a long step (the mipmaps) only as the first
    /// of a call.
    /// </summary>
    public void Paint(double budgetMilliseconds)
    {
        long start = Stopwatch.GetTimestamp();
        bool first = true;
        foreach (((SceneObject, Transform) key, CrowdPainting painting) in _painting)
        {
            while (!painting.Done && Stopwatch.GetElapsedTime(start).TotalMilliseconds < budgetMilliseconds && (first || painting.Painter is not { NextStepIsLong: true }))
            {
                Step(painting);
                first = false;
            }

            if (painting.Done)
            {
                _done.Add(key);
            }
        }

        foreach ((SceneObject, Transform) key in _done)
        {
            Finish(key, _painting[key]);
        }

        _done.Clear();
    }

    private void Step(CrowdPainting painting)
    {
        if (painting.IsLaid)
        {
            painting.Painter?.Step(drawer);
            return;
        }

        CrowdLayout layout = CrowdBuilder.Build(painting.Rows, PosedFigures, figures: !PicturesOnly);
        var whole = new CrowdAsPictures(layout.Whole);
        if (layout.RowFacesPlusX.Count > 0 && whole.Pictures is not null)
        {
            painting.Laid(layout, whole, new CrowdAtlasPainter(layout, painting.Hall, _gl.Value, TakeSpare()));
            return;
        }

        if (PicturesOnly)
        {
            // Nobody to picture: the stretches are drawn after all, with their figures.
            layout = CrowdBuilder.Build(painting.Rows, PosedFigures);
        }

        painting.Laid(new CrowdEntry(painting.Signature, Chunks(layout), whole, CrowdAtlas.Render(drawer, layout, painting.Hall, _gl.Value)));
    }

    private CrowdEntry Finish((SceneObject Owner, Transform Anchor) key, CrowdPainting painting)
    {
        _painting.Remove(key);
        while (!painting.Done)
        {
            Step(painting);
        }

        return Keep(key, painting.Built ?? new CrowdEntry(painting.Signature, PicturesOnly ? [] : Chunks(painting.Layout!), painting.Whole!, painting.Painter!.Take()));
    }

    private CrowdEntry Keep((SceneObject Owner, Transform Anchor) key, CrowdEntry entry)
    {
        entry.LastSeen = _frame;
        _entries[key] = entry;
        return entry;
    }

    private static List<CrowdChunk> Chunks(CrowdLayout layout) => [.. layout.Chunks.Select(chunk => new CrowdChunk(chunk))];

    public void EndFrame()
    {
        FrameCacheEviction.ForgetUnseen(_entries, _stale, _frame, ForgetAfterFrames);
        FrameCacheEviction.ForgetUnseen(_painting, _stale, _frame, ForgetAfterFrames);
        if (_frame - _spareSince > ForgetAfterFrames)
        {
            // No audience came to take it.
            DropSpare();
        }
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

    /// <summary>
    /// Lets go of everything built, as when a level has been left: nothing of its scene is drawn
    /// again. One picture sheet is kept back for the next audience's pictures to be painted on,
    /// which is most likely the same size: making a sheet's texture anew took some 30 ms in one
    /// call on a software renderer, its memory touched for the first time.
    /// </summary>
    public void ForgetAll()
    {
        foreach (CrowdEntry entry in _entries.Values)
        {
            if (_spare is null && entry.Atlas is { } atlas)
            {
                _spare = atlas.Texture;
                _spareSince = _frame;
                entry.Unload(sheet: false);
                continue;
            }

            entry.Unload();
        }

        foreach (CrowdPainting painting in _painting.Values)
        {
            painting.Unload();
        }

        _entries.Clear();
        _painting.Clear();
    }

    public void Dispose()
    {
        ForgetAll();
        DropSpare();
    }

    /// <summary>The sheet kept back, for a painter to paint on if it is the size it needs; the painter's from now on.</summary>
    private Texture2D? TakeSpare()
    {
        Texture2D? spare = _spare;
        _spare = null;
        return spare;
    }

    private void DropSpare()
    {
        if (_spare is { } spare)
        {
            Raylib.UnloadTexture(spare);
            _spare = null;
        }
    }
}
