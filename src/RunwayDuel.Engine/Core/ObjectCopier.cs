using System.Collections;
using System.Reflection;

namespace RunwayDuel.Engine.Core;

/// <summary>
/// Deep copy of a template: every object, transform and component is copied with its field values;
/// a reference that points inside the template is turned to the matching part of the copy, a
/// reference to anything outside stays as it is. Arrays and lists are copied, never shared.
/// </summary>
internal static class ObjectCopier
{
    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = [];

    public static SceneObject Copy(SceneObject template)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copiedComponents = new List<Component>();
        SceneObject copy = CopyTree(template, null, map, copiedComponents);
        foreach (Component component in copiedComponents)
        {
            RemapFields(component, map);
        }

        foreach (Component component in copiedComponents)
        {
            component.OnCopied();
        }

        return copy;
    }

    private static SceneObject CopyTree(SceneObject source, SceneObject? parent, Dictionary<object, object> map, List<Component> copiedComponents)
    {
        var copy = new SceneObject(source.Name) { Tag = source.Tag };
        parent?.AddChild(copy, adopt: false);
        copy.SetActive(source.ActiveSelf);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        map[source] = copy;
        map[source.Transform] = copy.Transform;

        foreach (Component component in source.Components)
        {
            var clone = (Component)MemberwiseCloneMethod.Invoke(component, null)!;
            clone.DetachForCopy();
            clone.ResetLifecycle();
            copy.AttachComponent(clone);
            map[component] = clone;
            copiedComponents.Add(clone);
        }

        foreach (SceneObject child in source.Children)
        {
            CopyTree(child, copy, map, copiedComponents);
        }

        return copy;
    }

    private static void RemapFields(Component component, Dictionary<object, object> map)
    {
        foreach (FieldInfo field in FieldsOf(component.GetType()))
        {
            object? value = field.GetValue(component);
            object? remapped = Remap(value, map);
            if (!ReferenceEquals(value, remapped))
            {
                field.SetValue(component, remapped);
            }
        }
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case SceneObject or Transform or Component:
                return map.TryGetValue(value, out object? mapped) ? mapped : value;
            case Array array:
                var arrayCopy = (Array)array.Clone();
                if (!array.GetType().GetElementType()!.IsValueType)
                {
                    for (int i = 0; i < arrayCopy.Length; i++)
                    {
                        arrayCopy.SetValue(Remap(arrayCopy.GetValue(i), map), i);
                    }
                }

                return arrayCopy;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (object? element in list)
                {
                    listCopy.Add(Remap(element, map));
                }

                return listCopy;
            default:
                return value;
        }
    }

    /// <summary>The instance fields declared below <see cref="Component"/>; the base's own state is reset, not copied.</summary>
    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldsByType)
        {
            if (FieldsByType.TryGetValue(type, out FieldInfo[]? cached))
            {
                return cached;
            }

            var fields = new List<FieldInfo>();
            for (Type? current = type; current is not null && current != typeof(Component); current = current.BaseType)
            {
                fields.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            }

            FieldInfo[] result = [.. fields];
            FieldsByType[type] = result;
            return result;
        }
    }
}
