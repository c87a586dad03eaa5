namespace RunwayDuel.Desktop.App;

/// <summary>
/// Where photos go: a folder of the game's own in the user's pictures folder. On Linux that is
/// <c>$XDG_PICTURES_DIR</c>, else the one named in the user's <c>user-dirs.dirs</c>, else
/// <c>~/Pictures</c>; elsewhere the system's pictures folder.
/// </summary>
public static class PictureFolder
{
    public const string GameFolder = "Runway Duel";

    /// <returns>The folder, or null without a home to put it in.</returns>
    public static string? Resolve(Func<string, string?> environment, Func<string, string?> readFile, string? systemPictures = null)
    {
        string? home = environment("HOME");
        if (!OperatingSystem.IsLinux() && !string.IsNullOrWhiteSpace(systemPictures))
        {
            return Path.Combine(systemPictures, GameFolder);
        }

        if (Rooted(environment("XDG_PICTURES_DIR")) is { } fromEnvironment)
        {
            return Path.Combine(fromEnvironment, GameFolder);
        }

        if (Rooted(home) is not { } rootedHome)
        {
            return null;
        }

        string config = Rooted(environment("XDG_CONFIG_HOME")) ?? Path.Combine(rootedHome, ".config");
        if (FromUserDirs(readFile(Path.Combine(config, "user-dirs.dirs")), rootedHome) is { } fromUserDirs)
        {
            return Path.Combine(fromUserDirs, GameFolder);
        }

        return Path.Combine(rootedHome, "Pictures", GameFolder);
    }

    /// <summary>The pictures line of a <c>user-dirs.dirs</c> file: <c>XDG_PICTURES_DIR="$HOME/Pictures"</c>, an absolute path or one under $HOME.</summary>
    public static string? FromUserDirs(string? content, string home)
    {
        if (content is null)
        {
            return null;
        }

        foreach (string raw in content.Split('\n'))
        {
            string line = raw.Trim();
            if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal))
            {
                continue;
            }

            string value = line["XDG_PICTURES_DIR=".Length..].Trim().Trim('"');
            if (value.StartsWith("$HOME", StringComparison.Ordinal))
            {
                value = home + value["$HOME".Length..];
            }

            // A pictures folder set to the home folder itself means "no pictures folder" by the convention.
            string trimmed = value.TrimEnd('/');
            return Path.IsPathRooted(value) && trimmed != home.TrimEnd('/') ? value : null;
        }

        return null;
    }

    private static string? Rooted(string? path) => !string.IsNullOrWhiteSpace(path) && Path.IsPathRooted(path) ? path : null;
}
