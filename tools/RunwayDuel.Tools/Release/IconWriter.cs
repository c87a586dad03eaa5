using Raylib_cs;
using RunwayDuel.Desktop.App;

namespace RunwayDuel.Tools.Release;

/// <summary>Paints the game's icon into a PNG for a release's desktop entry: the same picture the window shows, larger.</summary>
public static class IconWriter
{
    public const int Size = 256;

    public static int Write(string path, TextWriter errors)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        // Image work only: no window and no display are needed.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Image icon = WindowIcon.Make(Size);
        try
        {
            if (!Raylib.ExportImage(icon, path))
            {
                errors.WriteLine($"could not write the icon to {path}");
                return 1;
            }

            return 0;
        }
        finally
        {
            Raylib.UnloadImage(icon);
        }
    }
}
