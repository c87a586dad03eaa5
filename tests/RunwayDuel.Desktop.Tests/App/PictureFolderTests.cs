/*
 * Checks where photos are saved and what they are called. PictureFolder.Resolve takes its
 * environment and file reading as functions, so the folder tests run on made-up values without
 * touching the machine's own settings. The naming test needs a real directory, because
 * PhotoSaver.FreeName gives a different answer once a file exists.
 */
using RunwayDuel.Desktop.App;

namespace RunwayDuel.Desktop.Tests.App;

public class PictureFolderTests
{
    /// <summary>
    /// The variable wins if it is an absolute path, then the user-dirs entry, then Pictures under
    /// the home folder. A relative path is passed over in both places, and so is an entry naming
    /// just "$HOME/".
    /// </summary>
    [Theory]
    [InlineData("/pics", null, null, "/pics/Runway Duel")]
    [InlineData("relative/pics", null, null, "/home/ann/Pictures/Runway Duel")]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"\n", null, "/home/ann/Bilder/Runway Duel")]
    [InlineData(null, "# comment\nXDG_PICTURES_DIR=\"/mnt/photos\"\n", null, "/mnt/photos/Runway Duel")]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/\"\n", null, "/home/ann/Pictures/Runway Duel")]
    [InlineData(null, "XDG_PICTURES_DIR=\"Pictures\"\n", null, "/home/ann/Pictures/Runway Duel")]
    [InlineData(null, "XDG_DOCUMENTS_DIR=\"$HOME/Docs\"\n", null, "/home/ann/Pictures/Runway Duel")]
    [InlineData(null, null, "/conf", "/home/ann/Pictures/Runway Duel")]
    public void Linux_PicturesFolder_FromTheEnvironmentTheUserDirsFileOrHome(string? variable, string? userDirs, string? configHome, string expected)
    {
        // The expected paths are Linux ones; on other systems the test ends here and counts as
        // passed.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var environment = new Dictionary<string, string?> { ["HOME"] = "/home/ann", ["XDG_PICTURES_DIR"] = variable, ["XDG_CONFIG_HOME"] = configHome };
        // The fake reader knows this one path, under XDG_CONFIG_HOME or else ~/.config; other
        // paths read as missing.
        string readFrom = Path.Combine(configHome ?? "/home/ann/.config", "user-dirs.dirs");

        string? folder = PictureFolder.Resolve(name => environment.GetValueOrDefault(name), path => path == readFrom ? userDirs : null);

        Assert.Equal(expected, folder);
    }

    [Fact]
    public void NoHome_NoFolder()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        Assert.Null(PictureFolder.Resolve(_ => null, _ => null));
    }

    [Fact]
    public void PhotoName_TakesANumber_WhenOneCameTheSameSecond()
    {
        string folder = Directory.CreateTempSubdirectory("runwayduel-photos-").FullName;
        try
        {
            var when = new DateTime(2030, 1, 2, 18, 4, 5);
            string first = PhotoSaver.FreeName(folder, when);
            File.WriteAllText(first, "");

            Assert.Equal("Runway Duel 2030-01-02 18.04.05.png", Path.GetFileName(first));
            // Numbering starts at 2, as the unnumbered file is the first.
            Assert.Equal("Runway Duel 2030-01-02 18.04.05 (2).png", Path.GetFileName(PhotoSaver.FreeName(folder, when)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
