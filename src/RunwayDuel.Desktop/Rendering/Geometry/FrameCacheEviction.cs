namespace RunwayDuel.Desktop.Rendering.Geometry;

/// <summary>
/// Lets go of the GPU meshes of cache entries not drawn for a while (destroyed, hidden, another
/// scene), so a long session does not pile up meshes of objects that are gone.
/// </summary>
internal static class FrameCacheEviction
{
    /// <param name="stale">Scratch list, kept by the caller so that eviction allocates nothing.</param>
    public static void ForgetUnseen<TKey, TEntry>(Dictionary<TKey, TEntry> entries, List<TKey> stale, long frame, int forgetAfterFrames)
        where TKey : notnull
        where TEntry : IFrameCacheEntry
    {
        foreach ((TKey key, TEntry entry) in entries)
        {
            if (frame - entry.LastSeen > forgetAfterFrames)
            {
                stale.Add(key);
            }
        }

        foreach (TKey key in stale)
        {
            entries[key].Unload();
            entries.Remove(key);
        }

        stale.Clear();
    }
}
