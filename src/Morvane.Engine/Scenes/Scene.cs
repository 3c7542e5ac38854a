using Morvane.Engine.Objects;

namespace Morvane.Engine.Scenes;

/// <summary>A loaded scene: its number, its name and its root objects, in creation order.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(GameHost host, int buildIndex, string name)
    {
        Host = host;
        BuildIndex = buildIndex;
        Name = name;
    }

    public GameHost Host { get; }

    /// <summary>The number the scene is registered under; -1 for the survivors' scene and the empty start scene.</summary>
    public int BuildIndex { get; }

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    public ReadOnlyItems<SceneObject> RootObjects => new(roots);

    /// <summary>Services every object of this scene resolves when no ancestor provides them; they go with the scene.</summary>
    public ServiceSet Services { get; } = new();

    /// <summary>A new root object of this scene.</summary>
    public SceneObject CreateObject(string name) => Host.CreateObject(name, null, this);

    /// <summary>A new root interface object of this scene (with a rectangle transform).</summary>
    public SceneObject CreateInterfaceObject(string name) => Host.CreateInterfaceObject(name, null, this);

    public override string ToString() => $"{Name} ({BuildIndex})";

    internal void AddRoot(SceneObject sceneObject)
    {
        roots.Add(sceneObject);
        sceneObject.EnterScene(this);
    }

    internal void RemoveRoot(SceneObject sceneObject)
    {
        roots.Remove(sceneObject);
        sceneObject.LeaveScene();
    }

    internal void DestroyAll()
    {
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            if (i < roots.Count)
            {
                roots[i].Destroy();
            }
        }

        IsLoaded = false;
    }
}
