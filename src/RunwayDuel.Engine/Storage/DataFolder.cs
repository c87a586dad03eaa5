namespace RunwayDuel.Engine.Storage;

/// <summary>
/// Decides where the game keeps its saves.
/// </summary>
public static class DataFolder
{
    public const string OverrideVariable = "RUNWAYDUEL_DATA_DIR";
    public const string AppFolderName = "RunwayDuel";

    /// <summary>
    /// Returns the save folder, always a full path, or null when the user has no home folder to
    /// keep one in (a service account): a relative folder would tie progress to the directory the
    /// game happened to be started from. The override variable wins everywhere so players and
    /// tests can redirect saves; otherwise the platform's per-user data location is used.
    /// </summary>
    /// <param name="getEnvironment">Looks up an environment variable; defaults to the process
    /// environment. Injectable so the rules can be checked without touching the real one.</param>
    public static string? Resolve(Func<string, string?>? getEnvironment = null, Func<Environment.SpecialFolder, string>? getFolder = null)
    {
        getEnvironment ??= Environment.GetEnvironmentVariable;
        getFolder ??= Environment.GetFolderPath;

        var overridden = getEnvironment(OverrideVariable);
        if (!string.IsNullOrWhiteSpace(overridden))
        {
            return Path.GetFullPath(overridden);
        }

        if (OperatingSystem.IsLinux())
        {
            // The base-directory convention says a relative XDG_DATA_HOME is invalid and must be ignored.
            var xdgDataHome = getEnvironment("XDG_DATA_HOME");
            if (!string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            {
                return Path.Combine(xdgDataHome, AppFolderName);
            }

            var home = getEnvironment("HOME");
            if (string.IsNullOrWhiteSpace(home) || !Path.IsPathRooted(home))
            {
                home = getFolder(Environment.SpecialFolder.UserProfile);
            }

            return string.IsNullOrWhiteSpace(home) || !Path.IsPathRooted(home)
                ? null
                : Path.Combine(home, ".local", "share", AppFolderName);
        }

        var local = getFolder(Environment.SpecialFolder.LocalApplicationData);
        return string.IsNullOrWhiteSpace(local) || !Path.IsPathRooted(local) ? null : Path.Combine(local, AppFolderName);
    }
}
