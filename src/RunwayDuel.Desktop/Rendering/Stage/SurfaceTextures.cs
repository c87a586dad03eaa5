using Raylib_cs;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Rendering.Stage;

/// <summary>
/// The pattern of every material, painted and uploaded once when the host starts, so that a level
/// load never stops to paint one. Mipmapped and repeating, since a floor runs far into the hall.
/// </summary>
public sealed unsafe class SurfaceTextures : IDisposable
{
    private readonly Dictionary<SurfaceLook, Texture2D> _textures = [];

    public SurfaceTextures()
    {
        // Each pattern is arithmetic on pixels of its own, so they are painted side by side; only
        // the uploads need the window's thread.
        SurfaceLook[] looks = Enum.GetValues<SurfaceLook>();
        var painted = new byte[looks.Length][];
        Parallel.For(0, looks.Length, i => painted[i] = SurfacePainter.Paint(looks[i]));
        for (int i = 0; i < looks.Length; i++)
        {
            _textures[looks[i]] = Upload(painted[i], SurfacePainter.Size);
        }
    }

    public Texture2D For(SurfaceLook look) => _textures.TryGetValue(look, out Texture2D texture) ? texture : _textures[SurfaceLook.HallFloor];

    private static Texture2D Upload(byte[] pixels, int size)
    {
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = size,
                Height = size,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }

        // Mipmaps against crawling far down the hall, picked rather than blended between: a
        // software renderer pays for every texel it reads, on every floor pixel.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    public void Dispose()
    {
        foreach (Texture2D texture in _textures.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        _textures.Clear();
    }
}
