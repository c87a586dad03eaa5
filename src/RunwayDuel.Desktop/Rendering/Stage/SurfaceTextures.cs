using Raylib_cs;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Rendering.Stage;

/// <summary>
/// The pattern of every material, painted and uploaded once when the host starts, so that a level
/// load never stops to paint one. Mipmapped and repeating, since a floor runs far into the hall.
/// </summary>
public sealed unsafe class SurfaceTextures : IDisposable
{
    private static readonly SurfaceLook[] Looks = Enum.GetValues<SurfaceLook>();

    /// <summary>The patterns being painted on workers since <see cref="StartPainting"/>, for the first set of textures to take.</summary>
    private static Task<byte[][]>? _early;

    private readonly Dictionary<SurfaceLook, Texture2D> _textures = [];

    public SurfaceTextures()
    {
        Task<byte[][]> painting = _early ?? Paint();
        _early = null;
        byte[][] painted = painting.GetAwaiter().GetResult();
        for (int i = 0; i < Looks.Length; i++)
        {
            _textures[Looks[i]] = Upload(painted[i], SurfacePainter.Size);
        }
    }

    /// <summary>
    /// Starts painting the patterns on workers, to be taken by the first textures made: they need
    /// no window, so the start paints them while the shaders and fonts load.
    /// </summary>
    public static void StartPainting() => _early ??= Paint();

    // Each pattern is arithmetic on pixels of its own, so they are painted side by side; only the
    // uploads need the window's thread.
    private static Task<byte[][]> Paint() => Task.Run(() =>
    {
        var painted = new byte[Looks.Length][];
        Parallel.For(0, Looks.Length, i => painted[i] = SurfacePainter.Paint(Looks[i]));
        return painted;
    });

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
