using System.Text.Json;

namespace RunwayDuel.Desktop.Profile;

/// <summary>
/// What the player sets on the settings screen. Volumes and the interface scale are whole
/// percentages, in steps the screen moves them by, so a file written by hand reads back the same.
/// </summary>
public sealed record GameSettings
{
    public const string FileName = "settings.json";

    /// <summary>A settings file is a dozen keys; anything near this size was not written by the game.</summary>
    public const int MaxFileBytes = 16 * 1024;

    public const int VolumeStep = 10;
    public const int MinScale = 70;

    /// <summary>
    /// The interface already fills the reference frame fitted to the window, and the main menu's
    /// card sits near its left edge: any larger and it would be cut off.
    /// </summary>
    public const int MaxScale = 100;
    public const int ScaleStep = 10;

    public static GameSettings Default { get; } = new();

    public int MasterVolume { get; init; } = 80;

    public int MusicVolume { get; init; } = 80;

    public int EffectsVolume { get; init; } = 100;

    public bool Fullscreen { get; init; }

    public bool VSync { get; init; } = true;

    public Multisampling Multisampling { get; init; } = Multisampling.Automatic;

    /// <summary>How large the interface is drawn, as a percentage of its size fitted to the window.</summary>
    public int InterfaceScale { get; init; } = 100;

    /// <summary>No confetti, no swaying or throbbing, no flashing.</summary>
    public bool ReducedMotion { get; init; }

    /// <summary>The two meters and the pick feedback in colours told apart without red and green.</summary>
    public bool ColourSafe { get; init; }

    public static GameSettings Read(JsonElement root, List<string> notes)
    {
        JsonFields.RefuseRepeatedKeys(root);
        GameSettings d = Default;
        return new GameSettings
        {
            MasterVolume = JsonFields.Integer(root, "masterVolume", d.MasterVolume, 0, 100, notes),
            MusicVolume = JsonFields.Integer(root, "musicVolume", d.MusicVolume, 0, 100, notes),
            EffectsVolume = JsonFields.Integer(root, "effectsVolume", d.EffectsVolume, 0, 100, notes),
            Fullscreen = JsonFields.Flag(root, "fullscreen", d.Fullscreen, notes),
            VSync = JsonFields.Flag(root, "vsync", d.VSync, notes),
            Multisampling = JsonFields.Choice(root, "multisampling", d.Multisampling, notes),
            InterfaceScale = JsonFields.Integer(root, "interfaceScale", d.InterfaceScale, MinScale, MaxScale, notes),
            ReducedMotion = JsonFields.Flag(root, "reducedMotion", d.ReducedMotion, notes),
            ColourSafe = JsonFields.Flag(root, "colourSafe", d.ColourSafe, notes),
        };
    }

    public void Write(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteNumber("masterVolume", MasterVolume);
        writer.WriteNumber("musicVolume", MusicVolume);
        writer.WriteNumber("effectsVolume", EffectsVolume);
        writer.WriteBoolean("fullscreen", Fullscreen);
        writer.WriteBoolean("vsync", VSync);
        writer.WriteString("multisampling", Multisampling.ToString().ToLowerInvariant());
        writer.WriteNumber("interfaceScale", InterfaceScale);
        writer.WriteBoolean("reducedMotion", ReducedMotion);
        writer.WriteBoolean("colourSafe", ColourSafe);
        writer.WriteEndObject();
    }

    /// <summary>A volume one step up or down, kept between silence and full.</summary>
    public static int StepVolume(int volume, int steps) => Math.Clamp(volume + (steps * VolumeStep), 0, 100);

    public static int StepScale(int scale, int steps) => Math.Clamp(scale + (steps * ScaleStep), MinScale, MaxScale);
}
