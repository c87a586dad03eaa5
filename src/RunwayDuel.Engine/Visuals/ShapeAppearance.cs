using RunwayDuel.Engine.Mathematics;

namespace RunwayDuel.Engine.Visuals;

/// <summary>
/// What a <see cref="MeshVisual"/> draws, apart from where. Never changed once made, so a template
/// and all its copies share one: a model's thousands of shapes cost their copies no new appearance.
/// </summary>
internal sealed record ShapeAppearance(ShapeKind Shape, Vec3 Size, Vec3 Offset, Vec3 EulerAngles, Rgba Color, float Gloss, float Glow, Enum? Look, int LookVariant)
{
    public static ShapeAppearance Default { get; } = new(ShapeKind.Box, Vec3.One, Vec3.Zero, Vec3.Zero, Rgba.White, 0.2f, 0f, null, 0);
}
