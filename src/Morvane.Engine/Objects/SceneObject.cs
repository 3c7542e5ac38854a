using Morvane.Engine.Scenes;
using Morvane.Engine.Timing;

namespace Morvane.Engine.Objects;

/// <summary>
/// A thing in a scene: a name, a tag, a layer, an active flag, a place in the hierarchy, a transform and
/// components. Objects are made through <see cref="GameHost.CreateObject"/> or <see cref="CreateChild"/>;
/// an interface object (one under a canvas) has a <see cref="Objects.RectTransform"/>.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private Scene? rootScene;
    private ServiceSet? services;

    internal SceneObject(GameHost host, string name, bool isInterface)
    {
        Host = host;
        Name = name;
        Transform = isInterface ? new RectTransform(this) : new Transform(this);
    }

    public GameHost Host { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>The named layer that decides which camera draws the object and picks its press areas.</summary>
    public string Layer { get; set; } = Layers.DEFAULT;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Active itself and every parent active: only then its components run.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    public SceneObject? Parent { get; private set; }

    /// <summary>In drawing order: later children lie over earlier ones.</summary>
    public ReadOnlyItems<SceneObject> Children => new(children);

    public ReadOnlyItems<Component> Components => new(components);

    public Transform Transform { get; }

    public RectTransform? RectTransform => Transform as RectTransform;

    public bool IsInterface => Transform is RectTransform;

    /// <summary>The scene the object's root belongs to (the survivors' scene for objects kept across scene changes).</summary>
    public Scene? Scene => Root.rootScene;

    public SceneObject Root => Parent is { } parent ? parent.Root : this;

    /// <summary>The clock everything on this object runs on: its own or its nearest ancestor's running <see cref="SubtreeClock"/>, else the host's game clock.</summary>
    public IClock Clock
    {
        get
        {
            for (var node = this; node is not null; node = node.Parent)
            {
                foreach (var component in node.components)
                {
                    if (component is SubtreeClock { IsEnabledNow: true } clock)
                    {
                        return clock;
                    }
                }
            }

            return Host.Time;
        }
    }

    /// <summary>Services this object provides to itself and everything beneath it.</summary>
    public ServiceSet Services => services ??= new ServiceSet();

    /// <summary>Offers a service to this object's subtree (see <see cref="Resolve{T}"/>).</summary>
    public void Provide<T>(T service)
        where T : class => Services.Provide(service);

    /// <summary>
    /// The service of type T of the nearest provider: this object, then its ancestors, then its scene, then the
    /// host; none when nobody provides it. Components resolve what they need once, when they wake.
    /// </summary>
    public T? Resolve<T>()
        where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            if (node.services?.Find<T>() is { } found)
            {
                return found;
            }
        }

        return Scene?.Services.Find<T>() ?? Host.Services.Find<T>();
    }

    /// <summary>Makes a child; under an interface object the child is an interface object too.</summary>
    public SceneObject CreateChild(string name) => Host.CreateObject(name, this);

    /// <summary>Adds a new component; <paramref name="configure"/> runs before the component wakes, the way scene data would be filled in.</summary>
    public T AddComponent<T>(Action<T>? configure = null)
        where T : Component, new()
    {
        var component = new T();
        configure?.Invoke(component);
        return AddComponent(component);
    }

    /// <summary>Adds a component made elsewhere (one with constructor arguments).</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        if (IsDestroyed)
        {
            Host.Log.Warning("cannot add a component to the destroyed object " + Name);
            return component;
        }

        if (component.IsAttached)
        {
            throw new InvalidOperationException($"the component {component.GetType().Name} already belongs to an object");
        }

        components.Add(component);
        component.Attach(this);
        Host.Interface.MarkChanged();
        Host.Lifecycle.Refresh(component);
        return component;
    }

    /// <summary>The first component of type T (a class or an interface), or none.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Appends every component of type T of this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>This object's or the first descendant's (depth first) component of type T.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        if (GetComponent<T>() is { } own)
        {
            return own;
        }

        foreach (var child in children)
        {
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Appends the components of type T of this object and all descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        foreach (var child in children)
        {
            child.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>This object's or the nearest parent's component of type T.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var current = this; current is not null; current = current.Parent)
        {
            if (current.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The direct child with this name, or none.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>Switches the object on or off; its components and those of its children follow.</summary>
    public void SetActive(bool active)
    {
        if (IsDestroyed || ActiveSelf == active)
        {
            return;
        }

        ActiveSelf = active;
        UpdateActiveInHierarchy();
    }

    /// <summary>Moves the object under another parent (none: to the root of its scene), as the last child.</summary>
    public void SetParent(SceneObject? parent)
    {
        if (IsDestroyed || parent == Parent)
        {
            return;
        }

        for (var ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor == this)
            {
                throw new ArgumentException($"{Name} cannot become a child of its own descendant {parent!.Name}", nameof(parent));
            }
        }

        var scene = Scene;
        Detach();
        if (parent is null)
        {
            (scene ?? Host.Scenes.ActiveScene).AddRoot(this);
        }
        else
        {
            parent.children.Add(this);
            Parent = parent;
        }

        Transform.MarkDirty();
        Host.Interface.MarkChanged();
        UpdateActiveInHierarchy();
    }

    /// <summary>Moves the object among its siblings; the last one is drawn on top.</summary>
    public void SetSiblingIndex(int index)
    {
        var siblings = Parent?.children;
        if (siblings is null)
        {
            return;
        }

        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        Host.Interface.MarkChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;

    /// <summary>Disables and destroys every component of this object and its children at once, then removes the object.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        DestroyTree();
        Detach();
        Host.Interface.MarkChanged();
    }

    /// <summary>Keeps the object (with its whole hierarchy) when another scene loads; only a root object can be kept.</summary>
    public void KeepAcrossScenes() => Host.Scenes.KeepAcrossScenes(this);

    public override string ToString() => Name;

    internal void EnterScene(Scene scene)
    {
        rootScene = scene;
        UpdateActiveInHierarchy();
    }

    internal void LeaveScene() => rootScene = null;

    private void DestroyTree()
    {
        IsDestroyed = true;
        for (var i = 0; i < components.Count; i++)
        {
            Host.Lifecycle.Destroy(components[i]);
        }

        for (var i = 0; i < children.Count; i++)
        {
            children[i].DestroyTree();
        }

        ActiveInHierarchy = false;
    }

    private void Detach()
    {
        if (Parent is { } parent)
        {
            parent.children.Remove(this);
            Parent = null;
        }
        else
        {
            rootScene?.RemoveRoot(this);
        }
    }

    private void UpdateActiveInHierarchy()
    {
        var active = !IsDestroyed && ActiveSelf && (Parent?.ActiveInHierarchy ?? rootScene is not null);
        if (active == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = active;
        Host.Interface.MarkChanged();

        // Index loops: a callback may add components or children while we walk.
        for (var i = 0; i < components.Count; i++)
        {
            Host.Lifecycle.Refresh(components[i]);
        }

        for (var i = 0; i < children.Count; i++)
        {
            children[i].UpdateActiveInHierarchy();
        }
    }
}
