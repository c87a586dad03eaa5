namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>
/// A garment's cut as a field over the body's surface: positive where the garment covers the body,
/// negative where it leaves it bare, its zero the cut's edge. Fields are roughly metres from that
/// edge, so a band along it is the points within a width of zero.
/// </summary>
internal delegate float Region(in SurfacePoint point);
