namespace RunwayDuel.Desktop.Profile;

/// <summary>
/// The settings of one run: those kept in the file, and what the run plays with once the command
/// line has had its say. A value the player changes on the screen is theirs from then on, kept in
/// the file and no longer overridden; one they leave alone keeps what the file had, so a flag
/// given once is never saved.
/// </summary>
public sealed class SettingsSession
{
    public SettingsSession(GameSettings stored, RunOverrides overrides)
    {
        Stored = stored;
        Overrides = overrides;
        Effective = overrides.Apply(stored);
    }

    public GameSettings Stored { get; private set; }

    public RunOverrides Overrides { get; private set; }

    /// <summary>Kept rather than made on each look, since the host reads it every frame.</summary>
    public GameSettings Effective { get; private set; }

    /// <returns>Whether anything the file keeps has changed, and it is to be written.</returns>
    public bool Change(Func<GameSettings, GameSettings> change)
    {
        GameSettings before = Effective;
        GameSettings after = change(before);
        RunOverrides overrides = Overrides with
        {
            VSync = after.VSync != before.VSync ? null : Overrides.VSync,
            Multisampling = after.Multisampling != before.Multisampling ? null : Overrides.Multisampling,
        };
        GameSettings stored = after with
        {
            VSync = overrides.VSync is null ? after.VSync : Stored.VSync,
            Multisampling = overrides.Multisampling is null ? after.Multisampling : Stored.Multisampling,
        };
        bool changed = stored != Stored;
        Stored = stored;
        Overrides = overrides;
        Effective = overrides.Apply(stored);
        return changed;
    }
}
