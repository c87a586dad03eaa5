namespace RunwayDuel.Engine.Visuals;

/// <summary>
/// The primitive a visual is drawn as; a host maps each to a mesh centred in the visual's size box
/// with its axis along y. A cone's apex points down (−y), so a skirt is a cone turned 180° about x;
/// a torus lies flat, its thickness along y.
/// </summary>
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
