using Raylib_cs;

namespace RunwayDuel.Desktop.Interface;

/// <summary>One rendered item picture and the frame it was last shown in, for evicting the oldest.</summary>
internal sealed class CachedPicture(RenderTexture2D target)
{
    public RenderTexture2D Target { get; } = target;

    public long LastUsed { get; set; }
}
