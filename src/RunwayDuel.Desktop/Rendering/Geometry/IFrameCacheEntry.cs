namespace RunwayDuel.Desktop.Rendering.Geometry;

/// <summary>A cached mesh set that remembers the frame it was last drawn in, so it can be let go of.</summary>
internal interface IFrameCacheEntry
{
    long LastSeen { get; }

    void Unload();
}
