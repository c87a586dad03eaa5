using System.Collections;
using System.Numerics;
using System.Reflection;
using RunwayDuel.Engine.Core;

namespace RunwayDuel.Game.Tests.TestSupport;

/// <summary>
/// Compares two object trees part by part, every field of every component included: the second
/// must be a faithful copy of the first, with each reference into the first tree turned to the
/// matching part of the second and everything else the same.
/// </summary>
public static class SceneTreeAssert
{
    /// <param name="ownCollections">
    /// True for a copy made from the original, which has its own arrays and lists; false for a tree
    /// authored anew, whose collections are all its own anyway.
    /// </param>
    public static void IsCopy(SceneObject original, SceneObject copy, bool ownCollections = true)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Original, Component Copy)>();
        Match(original, copy, map, pairs, isRoot: true);
        foreach ((Component from, Component to) in pairs)
        {
            for (Type? type = from.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
            {
                foreach (FieldInfo field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    SameValue(field.GetValue(from), field.GetValue(to), map, ownCollections, $"{Path(from.SceneObject)} {type.Name}.{field.Name}");
                }
            }
        }
    }

    private static void Match(SceneObject original, SceneObject copy, Dictionary<object, object> map, List<(Component, Component)> pairs, bool isRoot)
    {
        string where = Path(original);
        Assert.True(original.Name == copy.Name, $"{where}: named '{copy.Name}' in the copy");
        Assert.True(original.Tag == copy.Tag, $"{where}: tag '{copy.Tag}' in the copy");
        Assert.True(original.ActiveSelf == copy.ActiveSelf, $"{where}: active {copy.ActiveSelf} in the copy");
        if (!isRoot)
        {
            Assert.True(original.Transform.LocalPosition == copy.Transform.LocalPosition, $"{where}: moved in the copy");
            // Setting a rotation normalises it, which may move its last bit.
            Assert.True(Quaternion.Dot(original.Transform.LocalRotation, copy.Transform.LocalRotation) > 0.999999f, $"{where}: turned in the copy");
        }

        Assert.True(original.Components.Count == copy.Components.Count, $"{where}: {copy.Components.Count} components in the copy");
        Assert.True(original.Children.Count == copy.Children.Count, $"{where}: {copy.Children.Count} children in the copy");
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        for (int i = 0; i < original.Components.Count; i++)
        {
            Component from = original.Components[i];
            Component to = copy.Components[i];
            Assert.True(from.GetType() == to.GetType(), $"{where}: component {i} is a {to.GetType().Name} in the copy");
            Assert.NotSame(from, to);
            map[from] = to;
            pairs.Add((from, to));
        }

        for (int i = 0; i < original.Children.Count; i++)
        {
            Match(original.Children[i], copy.Children[i], map, pairs, isRoot: false);
        }
    }

    private static void SameValue(object? from, object? to, Dictionary<object, object> map, bool ownCollections, string where)
    {
        switch (from)
        {
            case null:
                Assert.True(to is null, $"{where}: set in the copy");
                return;
            case string or ValueType:
                Assert.True(Equals(from, to), $"{where}: {to} in the copy, {from} in the original");
                return;
            case SceneObject or Transform or Component:
                object expected = map.TryGetValue(from, out object? inside) ? inside : from;
                Assert.True(ReferenceEquals(expected, to), $"{where}: refers to {to} in the copy instead of {expected}");
                return;
            case IList list when from is Array || from.GetType().IsGenericType && from.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var copied = Assert.IsAssignableFrom<IList>(to);
                Assert.True(!ownCollections || !ReferenceEquals(from, to), $"{where}: shares its {from.GetType().Name} with the original");
                Assert.True(list.Count == copied.Count, $"{where}: {copied.Count} elements in the copy, {list.Count} in the original");
                for (int i = 0; i < list.Count; i++)
                {
                    SameValue(list[i], copied[i], map, ownCollections, $"{where}[{i}]");
                }

                return;
            case IEnumerable sequence:
                // A collection the component makes its own (a dictionary, a set) holds the same entries.
                var other = Assert.IsAssignableFrom<IEnumerable>(to);
                Assert.True(sequence.Cast<object?>().SequenceEqual(other.Cast<object?>()), $"{where}: other entries in the copy");
                return;
            default:
                Assert.True(ReferenceEquals(from, to) || Equals(from, to), $"{where}: {to} in the copy, {from} in the original");
                return;
        }
    }

    private static string Path(SceneObject node) => node.Parent is { } parent ? $"{Path(parent)}/{node.Name}" : node.Name;
}
