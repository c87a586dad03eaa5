namespace RunwayDuel.Engine.Visuals;

/// <summary>The primitive a visual is drawn as; a host maps each to a mesh.</summary>
public enum ShapeKind
{
    Box,
    Sphere,
    Cylinder,
    Cone,
    Capsule,
    Torus,
    Plane,
}
