using System.Globalization;
using Raylib_cs;

namespace RunwayDuel.Desktop.App;

/// <summary>Saves the window as drawn this frame as a PNG in the pictures folder, and says what became of it.</summary>
public static class PhotoSaver
{
    /// <summary>Call after the frame is drawn and before it is shown.</summary>
    /// <returns>The toast's text: the file's name, or why there is none.</returns>
    public static string Save(TextWriter errors)
    {
        string? folder = PictureFolder.Resolve(Environment.GetEnvironmentVariable, ReadSmallFile, Environment.GetFolderPath(Environment.SpecialFolder.MyPictures));
        if (folder is null)
        {
            errors.WriteLine("no photo: there is no home folder to keep pictures in");
            return "No photo: there is no pictures folder";
        }

        Image image = Raylib.LoadImageFromScreen();
        try
        {
            Directory.CreateDirectory(folder);
            string path = FreeName(folder, DateTime.Now);

            // Written under another name and renamed, so a file of that name is always a whole picture.
            string partial = Path.Combine(folder, $".{Guid.NewGuid():N}.png");
            if (!Raylib.ExportImage(image, partial))
            {
                File.Delete(partial);
                errors.WriteLine($"no photo: could not write {partial}");
                return "Could not save the photo";
            }

            File.Move(partial, path);
            return $"Photo saved: {Path.GetFileName(path)}";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            errors.WriteLine($"no photo: could not write into {folder} ({ex.Message.Trim()})".ReplaceLineEndings(" "));
            return "Could not save the photo";
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>"Runway Duel 2030-01-02 18.04.05.png", with a number after it when one came the same second.</summary>
    public static string FreeName(string folder, DateTime when)
    {
        string stem = "Runway Duel " + when.ToString("yyyy-MM-dd HH.mm.ss", CultureInfo.InvariantCulture);
        string path = Path.Combine(folder, stem + ".png");
        for (int n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(folder, $"{stem} ({n.ToString(CultureInfo.InvariantCulture)}).png");
        }

        return path;
    }

    private static string? ReadSmallFile(string path)
    {
        try
        {
            var info = new FileInfo(path);
            return info.Exists && info.Length < 64 * 1024 ? File.ReadAllText(path) : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
