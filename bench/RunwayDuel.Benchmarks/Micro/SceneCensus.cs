using RunwayDuel.Engine.Core;

namespace RunwayDuel.Benchmarks.Micro;

/// <summary>How many objects and components a loaded scene holds (the templates its components keep are not in it).</summary>
internal readonly record struct SceneCensus(int Objects, int Components)
{
    public static SceneCensus Of(Scene scene)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        int objects = 0;
        int components = 0;
        var open = new Stack<SceneObject>(scene.Roots);
        while (open.Count > 0)
        {
            SceneObject node = open.Pop();
            if (!seen.Add(node))
            {
                continue;
            }

            objects++;
            components += node.Components.Count;
            foreach (SceneObject child in node.Children)
            {
                open.Push(child);
            }
        }

        return new SceneCensus(objects, components);
    }
}
