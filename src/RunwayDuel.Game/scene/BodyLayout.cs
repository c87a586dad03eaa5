using RunwayDuel.Engine.Mathematics;

namespace RunwayDuel.Game.Scene;

/// <summary>Where the body parts of a model sit, in the model's own axes (feet at y 0, facing +z).</summary>
internal static class BodyLayout
{
    public const float LegX = 0.1f;
    public const float ArmX = 0.23f;
    public const float HipY = 0.9f;
    public const float ChestY = 1.2f;
    public const float ShoulderY = 1.4f;
    public const float HeadY = 1.62f;
    public const float HandY = 0.82f;
    public const float KneeY = 0.48f;
    public const float HeadSize = 0.25f;

    public static readonly Vec3 Head = new(0, HeadY, 0);
    public static readonly Vec3 Face = new(0, HeadY + 0.01f, 0.12f);
}
