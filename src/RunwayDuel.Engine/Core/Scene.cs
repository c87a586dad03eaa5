using RunwayDuel.Engine.Mathematics;

namespace RunwayDuel.Engine.Core;

/// <summary>
/// The loaded scene: its root objects in order, the components waiting for their start step, and
/// the objects waiting to be destroyed at the end of the frame.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];
    private List<Component> _pendingStart = [];
    private List<Component> _startBatch = [];
    private readonly List<SceneObject> _pendingDestroy = [];

    // Components with every-frame and after-all steps, in creation order, so a frame never has to
    // walk the whole tree (most of a model's wardrobe is inactive and has nothing to do).
    private readonly List<Component> _frameSteps = [];
    private readonly List<Component> _lateFrameSteps = [];
    private readonly List<Component> _heldFrameSteps = [];

    // For each type a FindObjectOfType has asked for, every component of that type in the scene,
    // kept up to date as components join it; the destroyed ones are dropped when next asked.
    private readonly Dictionary<Type, List<Component>> _byQueriedType = [];
    private bool _loading;

    internal Scene(GameRuntime runtime, int buildIndex)
    {
        Runtime = runtime;
        BuildIndex = buildIndex;
    }

    public GameRuntime Runtime { get; }

    public int BuildIndex { get; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>
    /// Adds the authored objects, then runs every creation step: no component is created until all
    /// objects of the scene exist and their references are set.
    /// </summary>
    internal void Load(IReadOnlyList<SceneObject> authoredRoots)
    {
        _loading = true;
        foreach (SceneObject root in authoredRoots)
        {
            AddRoot(root);
        }

        _loading = false;
        foreach (SceneObject root in authoredRoots.ToArray())
        {
            RunCreationSteps(root);
        }
    }

    public void AddRoot(SceneObject root)
    {
        if (root.Parent is not null)
        {
            throw new InvalidOperationException($"'{root.Name}' has a parent and cannot be a root.");
        }

        _roots.Add(root);
        Adopt(root);
    }

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal void Adopt(SceneObject subtree)
    {
        SetScene(subtree);
        if (!_loading && subtree.ActiveInHierarchy)
        {
            RunCreationSteps(subtree);
        }
    }

    /// <summary>Creation steps of every not-yet-created component on the active part of the subtree.</summary>
    internal void RunCreationSteps(SceneObject subtree)
    {
        if (_loading || subtree.Scene != this || !subtree.ActiveInHierarchy || subtree.IsDestroyRequested)
        {
            return;
        }

        // Components and children only get added during creation steps, never taken away, so
        // walking the counts there were at the start sees what a copy of the lists would.
        IReadOnlyList<Component> components = subtree.Components;
        int componentCount = components.Count;
        for (int i = 0; i < componentCount; i++)
        {
            Component component = components[i];
            if (component.IsCreated)
            {
                continue;
            }

            component.IsCreated = true;
            _pendingStart.Add(component);
            if (component is IFrameUpdate)
            {
                _frameSteps.Add(component);
            }

            if (component is ILateFrameUpdate)
            {
                _lateFrameSteps.Add(component);
            }

            if (component is IHeldFrameUpdate)
            {
                _heldFrameSteps.Add(component);
            }

            Runtime.OnCreated(component);
            component.OnCreate();
        }

        IReadOnlyList<SceneObject> children = subtree.Children;
        int childCount = children.Count;
        for (int i = 0; i < childCount; i++)
        {
            // A creation step may have hidden the subtree again; the rest waits for its activation.
            if (!subtree.ActiveInHierarchy)
            {
                return;
            }

            RunCreationSteps(children[i]);
        }
    }

    /// <summary>
    /// Start steps of every created component whose object is active; the others keep waiting for
    /// their object's activation.
    /// </summary>
    internal void RunPendingStarts()
    {
        while (_pendingStart.Count > 0)
        {
            // The waiting list becomes this batch; whatever waits on, or is created by a start
            // step, goes to the other list for the next round.
            (_startBatch, _pendingStart) = (_pendingStart, _startBatch);
            _pendingStart.Clear();
            bool startedAny = false;
            foreach (Component component in _startBatch)
            {
                if (component.IsDestroyed || component.SceneObject.IsDestroyRequested)
                {
                    continue;
                }

                if (!component.SceneObject.ActiveInHierarchy)
                {
                    _pendingStart.Add(component);
                    continue;
                }

                component.IsStarted = true;
                startedAny = true;
                component.OnStart();
            }

            _startBatch.Clear();
            if (!startedAny)
            {
                return;
            }
        }
    }

    /// <summary>True for a started component whose object is active and not on its way out: one that takes part in the frame.</summary>
    internal static bool IsReadyForFrame(Component component) =>
        component.IsStarted && !component.IsDestroyed && !component.SceneObject.IsDestroyRequested && component.SceneObject.ActiveInHierarchy;

    // The lists only grow during a frame (destruction waits for its end), and what is created during
    // it has not started, so walking the count the step began with sees what a copy would.
    internal void RunFrameSteps()
    {
        int count = _frameSteps.Count;
        for (int i = 0; i < count; i++)
        {
            Component component = _frameSteps[i];
            if (IsReadyForFrame(component))
            {
                ((IFrameUpdate)component).OnFrame();
            }
        }
    }

    internal void RunHeldFrameSteps()
    {
        int count = _heldFrameSteps.Count;
        for (int i = 0; i < count; i++)
        {
            Component component = _heldFrameSteps[i];
            if (IsReadyForFrame(component))
            {
                ((IHeldFrameUpdate)component).OnHeldFrame();
            }
        }
    }

    internal void RunLateFrameSteps()
    {
        int count = _lateFrameSteps.Count;
        for (int i = 0; i < count; i++)
        {
            Component component = _lateFrameSteps[i];
            if (IsReadyForFrame(component))
            {
                ((ILateFrameUpdate)component).OnLateFrame();
            }
        }
    }

    /// <summary>
    /// Makes a deep copy of the template at the given world position and rotation. The copy's
    /// creation steps run inside this call, after it has been placed.
    /// </summary>
    public SceneObject Instantiate(SceneObject template, Vec3 position, Vec3 eulerAngles, Transform? parent = null)
    {
        SceneObject copy = ObjectCopier.Copy(template);
        if (parent is null)
        {
            _roots.Add(copy);
        }
        else
        {
            parent.SceneObject.AddChild(copy, adopt: false);
        }

        copy.Transform.Position = position;
        copy.Transform.EulerAngles = eulerAngles;
        Adopt(copy);
        return copy;
    }

    /// <summary>Asks for the object's destruction; it leaves the scene at the end of the frame.</summary>
    public void Destroy(SceneObject target)
    {
        if (target.IsDestroyRequested || target.IsDestroyed)
        {
            return;
        }

        MarkDestroyRequested(target);
        _pendingDestroy.Add(target);
    }

    internal void FlushDestroyed()
    {
        if (_pendingDestroy.Count == 0)
        {
            return;
        }

        while (_pendingDestroy.Count > 0)
        {
            SceneObject[] batch = [.. _pendingDestroy];
            _pendingDestroy.Clear();
            foreach (SceneObject target in batch)
            {
                if (target.Parent is { } parent)
                {
                    parent.RemoveChild(target);
                }
                else
                {
                    _roots.Remove(target);
                }

                MarkDestroyed(target);
            }
        }

        _frameSteps.RemoveAll(c => c.IsDestroyed);
        _lateFrameSteps.RemoveAll(c => c.IsDestroyed);
        _heldFrameSteps.RemoveAll(c => c.IsDestroyed);
    }

    /// <summary>Destroys every object at once, as a scene change does.</summary>
    internal void DestroyAll()
    {
        foreach (SceneObject root in _roots)
        {
            MarkDestroyed(root);
        }

        _roots.Clear();
        _byQueriedType.Clear();
        _frameSteps.Clear();
        _lateFrameSteps.Clear();
        _heldFrameSteps.Clear();
        _pendingStart.Clear();
        _startBatch.Clear();
        _pendingDestroy.Clear();
    }

    private void MarkDestroyed(SceneObject target)
    {
        MarkTreeDestroyed(target);
        Runtime.OnDestroyed(target);
    }

    private void SetScene(SceneObject node)
    {
        if (node.Scene != this)
        {
            node.Scene = this;
            IReadOnlyList<Component> components = node.Components;
            for (int i = 0; i < components.Count; i++)
            {
                OnJoined(components[i]);
            }
        }

        IReadOnlyList<SceneObject> children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            SetScene(children[i]);
        }
    }

    private static void MarkDestroyRequested(SceneObject node)
    {
        node.IsDestroyRequested = true;
        IReadOnlyList<SceneObject> children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            MarkDestroyRequested(children[i]);
        }
    }

    private static void MarkTreeDestroyed(SceneObject node)
    {
        node.IsDestroyRequested = true;
        node.IsDestroyed = true;
        IReadOnlyList<Component> components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            components[i].IsDestroyed = true;
        }

        IReadOnlyList<SceneObject> children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            MarkTreeDestroyed(children[i]);
        }
    }

    /// <summary>A component has been added to an object of this scene.</summary>
    internal void OnJoined(Component component)
    {
        foreach ((Type type, List<Component> found) in _byQueriedType)
        {
            if (type.IsInstanceOfType(component))
            {
                found.Add(component);
            }
        }
    }

    /// <summary>
    /// The first live component of the type on an object active in the hierarchy, depth first in
    /// hierarchy order. When only one such component exists it is the answer without a walk; a
    /// search among several walks the tree.
    /// </summary>
    public T? FindObjectOfType<T>()
        where T : class
    {
        if (!_byQueriedType.TryGetValue(typeof(T), out List<Component>? candidates))
        {
            candidates = [];
            foreach (SceneObject root in _roots)
            {
                root.CollectAllInChildren<T>(candidates);
            }

            _byQueriedType[typeof(T)] = candidates;
        }

        Component? only = null;
        int showing = 0;
        for (int i = candidates.Count - 1; i >= 0; i--)
        {
            Component candidate = candidates[i];
            if (candidate.IsDestroyed)
            {
                candidates.RemoveAt(i);
            }
            else if (candidate.SceneObject.ActiveInHierarchy)
            {
                only = candidate;
                showing++;
            }
        }

        return showing switch
        {
            0 => null,
            1 => (T)(object)only!,
            _ => FindObjectOfTypeByWalking<T>(),
        };
    }

    private T? FindObjectOfTypeByWalking<T>()
        where T : class
    {
        foreach (SceneObject root in _roots)
        {
            if (root.GetComponentInChildren<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> FindObjectsOfType<T>()
        where T : class
    {
        var found = new List<T>();
        CollectObjectsOfType(found);
        return found;
    }

    /// <summary>What <see cref="FindObjectsOfType{T}"/> finds, added to a list the caller keeps.</summary>
    public void CollectObjectsOfType<T>(List<T> found)
        where T : class
    {
        foreach (SceneObject root in _roots)
        {
            root.CollectInChildren(found, includeInactive: false);
        }
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (SceneObject root in _roots)
        {
            if (FindWithTag(root, tag) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public SceneObject? FindByName(string name)
    {
        foreach (SceneObject root in _roots)
        {
            if (FindByName(root, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static SceneObject? FindWithTag(SceneObject node, string tag)
    {
        if (node.Tag == tag && node.ActiveInHierarchy && !node.IsDestroyRequested)
        {
            return node;
        }

        IReadOnlyList<SceneObject> children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (FindWithTag(children[i], tag) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static SceneObject? FindByName(SceneObject node, string name)
    {
        if (node.Name == name)
        {
            return node;
        }

        IReadOnlyList<SceneObject> children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (FindByName(children[i], name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
