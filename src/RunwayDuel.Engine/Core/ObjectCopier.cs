using System.Collections;
using System.Reflection;

namespace RunwayDuel.Engine.Core;

/// <summary>
/// Deep copy of a template: every object, transform and component is copied with its field values;
/// a reference that points inside the template is turned to the matching part of the copy, a
/// reference to anything outside stays as it is. Arrays and lists are copied, never shared.
/// </summary>
/// <remarks>
/// A component is cloned whole, and only its fields that can hold a reference are visited
/// afterwards: value and string fields are already right in the clone, so no value is boxed.
/// </remarks>
internal static class ObjectCopier
{
    private static readonly Dictionary<Type, FieldInfo[]> ReferenceFieldsByType = [];

    // One map and component list kept for the next copy; a copy made from inside a copy's
    // OnCopied step finds them taken and makes its own.
    [ThreadStatic]
    private static Dictionary<object, object>? _spareMap;

    [ThreadStatic]
    private static List<Component>? _spareComponents;

    public static SceneObject Copy(SceneObject template)
    {
        Dictionary<object, object> map = _spareMap ?? new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        List<Component> copiedComponents = _spareComponents ?? [];
        _spareMap = null;
        _spareComponents = null;
        try
        {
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
        finally
        {
            map.Clear();
            copiedComponents.Clear();
            _spareMap = map;
            _spareComponents = copiedComponents;
        }
    }

    private static SceneObject CopyTree(SceneObject source, SceneObject? parent, Dictionary<object, object> map, List<Component> copiedComponents)
    {
        IReadOnlyList<Component> components = source.Components;
        IReadOnlyList<SceneObject> children = source.Children;
        var copy = new SceneObject(source.Name, children.Count, components.Count) { Tag = source.Tag };
        parent?.AddChild(copy, adopt: false);
        copy.SetActive(source.ActiveSelf);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        map[source] = copy;
        map[source.Transform] = copy.Transform;

        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            Component clone = component.CloneForCopy();
            copy.AttachComponent(clone);
            map[component] = clone;
            copiedComponents.Add(clone);
        }

        for (int i = 0; i < children.Count; i++)
        {
            CopyTree(children[i], copy, map, copiedComponents);
        }

        return copy;
    }

    private static void RemapFields(Component component, Dictionary<object, object> map)
    {
        if (component is ICopyReferences own)
        {
            own.TurnReferences(new CopyMap(map));
            return;
        }

        foreach (FieldInfo field in ReferenceFieldsOf(component.GetType()))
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
            case object?[] references:
                // Any array of a reference type (SceneObject[], Transform[], string[] …) is an object[].
                object?[] referencesCopy = (object?[])references.Clone();
                for (int i = 0; i < referencesCopy.Length; i++)
                {
                    referencesCopy[i] = Remap(referencesCopy[i], map);
                }

                return referencesCopy;
            case Array array:
                return array.Clone();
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

    /// <summary>
    /// The instance fields declared below <see cref="Component"/> that can hold a reference; the
    /// base's own state is reset, not copied.
    /// </summary>
    private static FieldInfo[] ReferenceFieldsOf(Type type)
    {
        lock (ReferenceFieldsByType)
        {
            if (ReferenceFieldsByType.TryGetValue(type, out FieldInfo[]? cached))
            {
                return cached;
            }

            var fields = new List<FieldInfo>();
            for (Type? current = type; current is not null && current != typeof(Component); current = current.BaseType)
            {
                foreach (FieldInfo field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (!field.FieldType.IsValueType && field.FieldType != typeof(string))
                    {
                        fields.Add(field);
                    }
                }
            }

            FieldInfo[] result = [.. fields];
            ReferenceFieldsByType[type] = result;
            return result;
        }
    }
}
