using RunwayDuel.Desktop.Rendering.Geometry;

namespace RunwayDuel.Desktop.Crowd;

/// <summary>The built audience of one object, with what it was built from and when it was last drawn.</summary>
internal sealed class CrowdEntry(int signature, List<CrowdChunk> chunks, CrowdAsPictures whole, CrowdAtlas? atlas) : IFrameCacheEntry
{
    public int Signature { get; } = signature;

    public List<CrowdChunk> Chunks { get; } = chunks;

    public CrowdAsPictures Whole { get; } = whole;

    /// <summary>Null when no seat is taken.</summary>
    public CrowdAtlas? Atlas { get; } = atlas;

    public long LastSeen { get; set; }

    public void Unload() => Unload(sheet: true);

    /// <param name="sheet">Whether the picture sheet goes too; without it, it is the caller's.</param>
    public void Unload(bool sheet)
    {
        foreach (CrowdChunk chunk in Chunks)
        {
            chunk.Unload();
        }

        Whole.Unload();
        if (sheet)
        {
            Atlas?.Dispose();
        }
    }
}
