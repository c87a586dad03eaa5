using System.Numerics;
using RunwayDuel.Desktop.Rendering.Geometry;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Visuals;

namespace RunwayDuel.Desktop.Rendering;

/// <summary>
/// Keeps a merged mesh for every scene object that carries several opaque visuals on the same
/// anchor, which turns the many shapes of a garment, a body part or the hall into a draw call each. An object is merged
/// only once its visuals have stayed the same for a while, so one whose shapes keep changing is
/// simply drawn shape by shape instead of being rebuilt every frame.
/// </summary>
public sealed class ObjectMeshCache : IDisposable
{
    private const int StableFrames = 20;
    private const int MaxBuildsPerFrame = 6;
    private const int ForgetAfterFrames = 120;

    private readonly ShapeMeshes _shapes;
    private readonly Dictionary<(SceneObject Owner, Transform Anchor), MergedVisuals> _entries = [];
    private readonly List<(SceneObject Owner, Transform Anchor)> _stale = [];
    private long _frame;
    private int _builtThisFrame;

    public ObjectMeshCache(ShapeMeshes shapes)
    {
        _shapes = shapes;
    }

    public int Count => _entries.Count;

    public void BeginFrame()
    {
        _frame++;
        _builtThisFrame = 0;
    }

    /// <param name="anchor">The transform these visuals of the object are placed relative to.</param>
    /// <returns>The merged meshes of the visuals, in the anchor's axes, or null while they are to be drawn one by one.</returns>
    public MergedVisuals? Find(SceneObject owner, Transform anchor, IReadOnlyList<MeshVisual> visuals)
    {
        int signature = Signature(visuals);
        if (!_entries.TryGetValue((owner, anchor), out MergedVisuals? entry))
        {
            _entries[(owner, anchor)] = new MergedVisuals(signature, _frame);
            return null;
        }

        entry.LastSeen = _frame;
        if (entry.Signature != signature)
        {
            entry.Unload();
            entry.Signature = signature;
            entry.StableSince = _frame;
            return null;
        }

        if (!entry.IsBuilt)
        {
            if (_frame - entry.StableSince < StableFrames || _builtThisFrame >= MaxBuildsPerFrame)
            {
                return null;
            }

            _builtThisFrame++;
            entry.Fill(Merge(visuals));
        }

        return entry;
    }

    /// <summary>Lets go of the meshes of objects that have not been drawn for a while (destroyed, hidden, another scene).</summary>
    public void EndFrame()
    {
        FrameCacheEviction.ForgetUnseen(_entries, _stale, _frame, ForgetAfterFrames);
    }

    private List<ShapeGeometry> Merge(IReadOnlyList<MeshVisual> visuals)
    {
        var chunks = new List<ShapeGeometry>();
        var builder = new MeshBuilder();
        foreach (MeshVisual visual in visuals)
        {
            (UnitShape shape, Vector3 scale) = _shapes.Resolve(visual.Shape, visual.Size.ToNumerics());
            Matrix4x4 placement = ViewMath.Model(visual, scale, Matrix4x4.Identity);
            var surface = new Vector2(visual.Gloss, visual.Glow);
            if (!builder.TryAppend(shape.Geometry, placement, ColorConvert.ToColor(visual.Color), surface))
            {
                chunks.Add(builder.Build());
                builder = new MeshBuilder();
                builder.TryAppend(shape.Geometry, placement, ColorConvert.ToColor(visual.Color), surface);
            }
        }

        if (builder.VertexCount > 0)
        {
            chunks.Add(builder.Build());
        }

        return chunks;
    }

    private static int Signature(IReadOnlyList<MeshVisual> visuals)
    {
        var hash = new HashCode();
        for (int i = 0; i < visuals.Count; i++)
        {
            MeshVisual visual = visuals[i];
            hash.Add(visual);
            hash.Add(visual.Shape);
            hash.Add(visual.Size);
            hash.Add(visual.Offset);
            hash.Add(visual.EulerAngles);
            hash.Add(visual.Color);
            hash.Add(visual.Gloss);
            hash.Add(visual.Glow);
        }

        return hash.ToHashCode();
    }

    /// <summary>Lets go of everything built, as when a level has been left: nothing of its scene is drawn again.</summary>
    public void ForgetAll()
    {
        foreach (MergedVisuals entry in _entries.Values)
        {
            entry.Unload();
        }

        _entries.Clear();
    }

    public void Dispose() => ForgetAll();
}
