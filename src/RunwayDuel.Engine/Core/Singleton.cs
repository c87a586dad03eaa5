namespace RunwayDuel.Engine.Core;

/// <summary>
/// The per-scene singleton rule of the game's managers: the first live instance keeps the static
/// slot; a newcomer takes it only when the slot is empty or holds a component whose object is gone
/// (as after a scene reload); otherwise the newcomer destroys its own scene object.
/// </summary>
public static class Singleton
{
    /// <returns>True when <paramref name="newcomer"/> now holds the slot.</returns>
    public static bool Register<T>(ref T? instance, T newcomer)
        where T : Component
    {
        if (instance is null || !instance.IsAlive || ReferenceEquals(instance, newcomer))
        {
            instance = newcomer;
            return true;
        }

        newcomer.SceneObject.Scene?.Destroy(newcomer.SceneObject);
        return false;
    }
}
