using Raylib_cs;

namespace RunwayDuel.Desktop.Interface;

/// <summary>One rendered item picture and the frame it was last shown in, for evicting the oldest.</summary>
internal sealed class CachedPicture(Texture2D texture)
{
    public Texture2D Texture { get; } = texture;

    public long LastUsed { get; set; }
}
