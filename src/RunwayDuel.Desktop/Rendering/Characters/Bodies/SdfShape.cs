namespace RunwayDuel.Desktop.Rendering.Characters.Bodies;

/// <summary>The solids a figure is made of.</summary>
internal enum SdfShape
{
    /// <summary>A cone between two spheres of their own radii, rounded over both ends (a capsule when the radii agree).</summary>
    RoundCone,

    /// <summary>An ellipsoid, turned.</summary>
    Ellipsoid,

    /// <summary>A box with rounded edges, turned.</summary>
    RoundBox,
}
