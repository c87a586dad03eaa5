using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Physics;

namespace RunwayDuel.Benchmarks.Micro;

/// <summary>
/// The walk's trigger layout alone: a model's body walking at the game's speed past the start and
/// dash-line volumes of eight segments (turned round, as the game lays them) and a finish, then
/// starting over. Nothing else in the scene has per-frame work.
/// </summary>
internal sealed class TriggerLayout : ISceneDefinition
{
    public const int Segments = 8;
    public const float SegmentLength = 15f;

    public string Name => "trigger layout";

    public IReadOnlyList<SceneObject> Build(GameRuntime runtime)
    {
        var runway = new SceneObject("Runway");
        for (int s = 0; s < Segments; s++)
        {
            var segment = new SceneObject($"Segment {s}", runway);
            segment.Transform.LocalPosition = new Vec3(0, 0, (s * SegmentLength) + (SegmentLength / 2f));
            segment.Transform.LocalEulerAngles = new Vec3(0, 180, 0);
            Volume(segment, "StartVolume", new Vec3(0, 1, 7.1f), new Vec3(3.4f, 2, 0.4f));
            Volume(segment, "DashLine", new Vec3(0, 1, -4.5f), new Vec3(3.4f, 2, 0.2f));
        }

        Volume(runway, "FinishVolume", new Vec3(0, 1, (Segments * SegmentLength) + 4f), new Vec3(9f, 3f, 0.4f));

        var model = new SceneObject("Model");
        model.AddComponent<Walker>();
        model.AddComponent<ContactCounter>();
        TriggerBody body = model.AddComponent<TriggerBody>();
        body.Center = new Vec3(0, 0.9f, 0);
        body.Size = new Vec3(0.5f, 1.8f, 0.4f);
        return [runway, model];
    }

    private static void Volume(SceneObject parent, string name, Vec3 position, Vec3 size)
    {
        var volume = new SceneObject(name, parent);
        volume.Transform.LocalPosition = position;
        volume.AddComponent<TriggerVolume>().Size = size;
        volume.AddComponent<ContactCounter>();
    }
}
