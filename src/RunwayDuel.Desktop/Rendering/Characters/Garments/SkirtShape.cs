namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>How a skirt widens from the waist to its hem.</summary>
internal enum SkirtShape
{
    /// <summary>Close to the body all the way down: a pencil skirt, a column.</summary>
    Straight,

    /// <summary>Widening evenly: an A-line.</summary>
    ALine,

    /// <summary>Out at once over the hips, then falling: a ball gown's bell.</summary>
    Bell,

    /// <summary>Close to the knee, then flaring: a mermaid.</summary>
    Mermaid,

    /// <summary>Standing out stiffly from the waist: a tutu.</summary>
    Tutu,
}
