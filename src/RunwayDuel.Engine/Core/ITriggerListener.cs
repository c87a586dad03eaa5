namespace RunwayDuel.Engine.Core;

/// <summary>
/// A component told when a trigger volume starts or stops touching a body. Both objects of the
/// contact are told; <paramref name="other"/> is the object on the other side.
/// </summary>
public interface ITriggerListener
{
    void OnContactStart(SceneObject other);

    void OnContactEnd(SceneObject other);
}
