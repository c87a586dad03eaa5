namespace RunwayDuel.Desktop.Rendering.Characters.Bodies;

/// <summary>What the surface of a figure is where a solid shapes it.</summary>
internal enum SurfaceKind
{
    Skin,
    Hair,
}
