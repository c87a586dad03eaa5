using Raylib_cs;

namespace RunwayDuel.Desktop.Rendering.Shaders;

/// <summary>
/// For a render texture painted once and then only sampled (a picture, a sheet, a sign): its
/// framebuffer and depth buffer are let go as soon as the painting is done, which a software
/// renderer keeps in main memory as large as the picture itself; only the colour stays.
/// </summary>
public static class PaintedTexture
{
    /// <returns>The painted colour texture, which is the caller's to unload with <see cref="Raylib.UnloadTexture"/>.</returns>
    public static Texture2D Keep(RenderTexture2D target)
    {
        // Raylib's own unloading of a framebuffer deletes its depth attachment too, never its colour.
        Rlgl.UnloadFramebuffer(target.Id);
        return target.Texture;
    }
}
