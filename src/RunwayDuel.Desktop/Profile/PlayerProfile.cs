using RunwayDuel.Engine.Storage;

namespace RunwayDuel.Desktop.Profile;

/// <summary>
/// The player's settings, stats and lookbook, each in its own file in the save's data folder, each
/// saved at once when it changes. They are apart from the save and from each other, so a damaged
/// one costs only itself.
/// </summary>
public sealed class PlayerProfile
{
    private readonly ProfileFile _settingsFile;
    private readonly ProfileFile _statsFile;
    private readonly ProfileFile _lookbookFile;

    public PlayerProfile(string? folder, RunOverrides overrides, TextWriter errors)
    {
        _settingsFile = new ProfileFile(folder, GameSettings.FileName, GameSettings.MaxFileBytes, errors);
        _statsFile = new ProfileFile(folder, PlayerStats.FileName, PlayerStats.MaxFileBytes, errors);
        _lookbookFile = new ProfileFile(folder, Lookbook.FileName, Lookbook.MaxFileBytes, errors);
        Settings = new SettingsSession(_settingsFile.Load(GameSettings.Read, GameSettings.Default), overrides);
        Stats = _statsFile.Load(PlayerStats.Read, PlayerStats.Empty);
        Lookbook = _lookbookFile.Load(Profile.Lookbook.Read, Profile.Lookbook.Empty);
    }

    public SettingsSession Settings { get; }

    public PlayerStats Stats { get; private set; }

    public Lookbook Lookbook { get; private set; }

    /// <summary>The profile in the save's own folder (or in memory, where the save is too).</summary>
    public static PlayerProfile OpenDefault(RunOverrides overrides, TextWriter errors) => new(DataFolder.Resolve(), overrides, errors);

    public void ChangeSettings(Func<GameSettings, GameSettings> change)
    {
        if (Settings.Change(change))
        {
            _settingsFile.Save(Settings.Stored.Write);
        }
    }

    public void CountVerdict(string concept, bool won)
    {
        PlayerStats counted = Stats.Record(concept, won);
        if (counted != Stats)
        {
            Stats = counted;
            _statsFile.Save(Stats.Write);
        }
    }

    public void KeepLook(KeptLook look) => ChangeLookbook(Lookbook.Keep(look));

    public void DeleteLook(int index) => ChangeLookbook(Lookbook.Delete(index));

    private void ChangeLookbook(Lookbook changed)
    {
        if (changed != Lookbook)
        {
            Lookbook = changed;
            _lookbookFile.Save(Lookbook.Write);
        }
    }
}
