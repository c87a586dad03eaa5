using RunwayDuel.Desktop.Rendering.Geometry;
using RunwayDuel.Desktop.Rendering.Shaders;
using RunwayDuel.Engine.Visuals;

namespace RunwayDuel.Desktop.Crowd;

/// <summary>
/// An audience being built a step at a time: first laid out in its seats, then its picture sheet
/// painted. It keeps its own list of the rows, which stay in the scene while it is seen.
/// </summary>
internal sealed class CrowdPainting(int signature, IReadOnlyList<MeshVisual> rows, LightRig hall) : IFrameCacheEntry
{
    public int Signature { get; } = signature;

    public List<MeshVisual> Rows { get; } = [.. rows];

    public LightRig Hall { get; } = hall;

    public CrowdLayout? Layout { get; private set; }

    public CrowdAsPictures? Whole { get; private set; }

    public CrowdAtlasPainter? Painter { get; private set; }

    /// <summary>The audience built whole at its laying out, when it has nobody to picture.</summary>
    public CrowdEntry? Built { get; private set; }

    public bool IsLaid => Layout is not null || Built is not null;

    public bool Done => Built is not null || Painter is { Done: true };

    public long LastSeen { get; set; }

    public void Laid(CrowdLayout layout, CrowdAsPictures whole, CrowdAtlasPainter painter)
    {
        Layout = layout;
        Whole = whole;
        Painter = painter;
    }

    public void Laid(CrowdEntry built) => Built = built;

    public void Unload()
    {
        Painter?.Dispose();
        Whole?.Unload();
        Built?.Unload();
    }
}
