namespace RunwayDuel.Engine.Core;

/// <summary>
/// A node of the scene: a name, a tag, an active flag, a transform, ordered children and
/// components. An object that belongs to no scene is a template (or part of one): its components
/// get no lifecycle steps until a copy of it is made into a scene.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<SceneObject> _children;
    private readonly List<Component> _components;
    private bool _activeSelf = true;

    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        _children = [];
        _components = [];
        parent?.AddChild(this);
    }

    /// <summary>An object with room for its children and components, as a template copy knows them.</summary>
    internal SceneObject(string name, int childCapacity, int componentCapacity)
    {
        Name = name;
        Transform = new Transform(this);
        _children = new List<SceneObject>(childCapacity);
        _components = new List<Component>(componentCapacity);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The scene this object lives in, or null for a template.</summary>
    public Scene? Scene { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeSelf && (Parent is null || Parent.ActiveInHierarchy);

    /// <summary>True from the destroy request on; the object leaves the scene at the end of the frame.</summary>
    public bool IsDestroyRequested { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    internal void AttachComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        Scene?.OnJoined(component);
        if (Scene is not null && ActiveInHierarchy)
        {
            Scene.RunCreationSteps(this);
        }
    }

    public void AddChild(SceneObject child) => AddChild(child, adopt: true);

    internal void AddChild(SceneObject child, bool adopt)
    {
        if (child.Parent is not null)
        {
            throw new InvalidOperationException($"'{child.Name}' already has the parent '{child.Parent.Name}'.");
        }

        if (child.Scene is not null && child.Scene != Scene)
        {
            throw new InvalidOperationException($"'{child.Name}' belongs to another scene.");
        }

        // A root that gets a parent is reached through that parent from now on, not as a root too.
        child.Scene?.RemoveRoot(child);
        child.Parent = this;
        _children.Add(child);
        if (adopt && Scene is not null && child.Scene is null)
        {
            Scene.Adopt(child);
        }
    }

    internal void RemoveChild(SceneObject child)
    {
        _children.Remove(child);
        child.Parent = null;
    }

    /// <summary>
    /// Shows or hides the object. An object that becomes active in the hierarchy for the first time
    /// runs the creation steps of its components (and of its active descendants) inside this call.
    /// </summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }

        bool wasActive = ActiveInHierarchy;
        _activeSelf = active;
        if (!wasActive && ActiveInHierarchy && Scene is not null)
        {
            Scene.RunCreationSteps(this);
        }
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The component on this object or, failing that, on its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (SceneObject? current = this; current is not null; current = current.Parent)
        {
            if (current.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Components on this object and its descendants, depth first in hierarchy order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class =>
        !includeInactive && !ActiveInHierarchy ? null : FirstInSubtree<T>(includeInactive);

    /// <summary>Depth first from this object, which is known to be active in the hierarchy or included anyway: below it a child is active in the hierarchy exactly when it is active itself.</summary>
    private T? FirstInSubtree<T>(bool includeInactive)
        where T : class
    {
        if (GetComponent<T>() is { } own)
        {
            return own;
        }

        foreach (SceneObject child in _children)
        {
            if ((includeInactive || child._activeSelf) && child.FirstInSubtree<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    internal void CollectInChildren<T>(List<T> found, bool includeInactive)
        where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            CollectInSubtree(found, includeInactive);
        }
    }

    /// <summary>Every live component of the type on this object and its descendants, shown or not.</summary>
    internal void CollectAllInChildren<T>(List<Component> found)
        where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T && !component.IsDestroyed)
            {
                found.Add(component);
            }
        }

        foreach (SceneObject child in _children)
        {
            child.CollectAllInChildren<T>(found);
        }
    }

    private void CollectInSubtree<T>(List<T> found, bool includeInactive)
        where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                found.Add(match);
            }
        }

        foreach (SceneObject child in _children)
        {
            if (includeInactive || child._activeSelf)
            {
                child.CollectInSubtree(found, includeInactive);
            }
        }
    }

    /// <summary>This object and all its descendants, depth first in hierarchy order.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (SceneObject child in _children)
        {
            foreach (SceneObject descendant in child.SelfAndDescendants())
            {
                yield return descendant;
            }
        }
    }

    public SceneObject? FindChild(string name)
    {
        foreach (SceneObject child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    public override string ToString() => Name;
}
