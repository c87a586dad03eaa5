using Raylib_cs;

namespace RunwayDuel.Desktop.Crowd;

/// <summary>
/// How one member of the audience looks. Seats share a limited set of looks, so that a figure
/// drawn as a picture from afar is the very same person as the figure drawn in full up close.
/// </summary>
public readonly record struct CrowdLook(Color Skin, Color Hair, Color Top, Color Legs, bool Skirt, float Height, float Build);
