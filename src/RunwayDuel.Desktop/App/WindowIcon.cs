using Raylib_cs;

namespace RunwayDuel.Desktop.App;

/// <summary>The icon as a raylib image, for the window's icon and for the PNG the release ships.</summary>
public static unsafe class WindowIcon
{
    public const int Size = 128;

    /// <summary>The image lives as long as the window: the windowing layer keeps its own copy, so it is made once and held.</summary>
    private static Image? _image;

    public static Image Image()
    {
        _image ??= Make(Size);
        return _image.Value;
    }

    /// <summary>A new image of the icon at <paramref name="size"/> pixels; the caller unloads it.</summary>
    public static Image Make(int size)
    {
        byte[] pixels = AppIcon.Pixels(size);
        Image image = Raylib.GenImageColor(size, size, Color.Blank);
        fixed (byte* source = pixels)
        {
            Buffer.MemoryCopy(source, image.Data, pixels.Length, pixels.Length);
        }

        return image;
    }
}
