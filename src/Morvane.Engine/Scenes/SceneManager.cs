using Morvane.Engine.Objects;
using Morvane.Platform;

namespace Morvane.Engine.Scenes;

/// <summary>
/// Scenes registered by number and built by code. Loading replaces the active scene's objects (objects kept
/// across scenes stay), either at once or at the start of the next frame.
/// </summary>
public sealed class SceneManager
{
    private readonly GameHost host;
    private readonly ILog log;
    private readonly Dictionary<int, (string Name, Action<Scene> Build)> registry = [];
    private readonly List<SceneLoadOperation> pending = [];

    internal SceneManager(GameHost host, ILog log)
    {
        this.host = host;
        this.log = log;
        ActiveScene = new Scene(host, -1, "Untitled");
        Survivors = new Scene(host, -1, "KeptAcrossScenes");
    }

    /// <summary>The scene new root objects go to.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Where objects kept across scene changes live.</summary>
    public Scene Survivors { get; }

    /// <summary>Raised after every completed load, synchronous or not, with the new active scene.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Registers (or replaces) the builder of a scene number.</summary>
    public void Register(int buildIndex, string name, Action<Scene> build)
    {
        registry[buildIndex] = (name, build);
    }

    public bool IsRegistered(int buildIndex) => registry.ContainsKey(buildIndex);

    /// <summary>Loads a scene now; an unknown number is logged and leaves the current scene as it is.</summary>
    public Scene? Load(int buildIndex)
    {
        if (!registry.TryGetValue(buildIndex, out var entry))
        {
            log.Error("no scene is registered under number " + buildIndex);
            return null;
        }

        ActiveScene.DestroyAll();
        var scene = new Scene(host, buildIndex, entry.Name);
        ActiveScene = scene;
        host.Lifecycle.BeginBatch();
        try
        {
            entry.Build(scene);
        }
        catch (Exception exception)
        {
            log.Error($"building scene {scene} failed: {exception}");
        }
        finally
        {
            host.Lifecycle.EndBatch();
        }

        SceneLoaded?.Invoke(scene);
        return scene;
    }

    /// <summary>Loads a scene at the start of the next frame; requests made in one frame complete in request order.</summary>
    public SceneLoadOperation LoadNextFrame(int buildIndex, Action<SceneLoadOperation>? completed = null)
    {
        var operation = new SceneLoadOperation(buildIndex);
        if (completed is not null)
        {
            operation.Completed += completed;
        }

        pending.Add(operation);
        return operation;
    }

    /// <summary>Keeps a root object (and its hierarchy) when scenes change; for a child object its root is kept.</summary>
    public void KeepAcrossScenes(SceneObject sceneObject)
    {
        var root = sceneObject.Root;
        if (root != sceneObject)
        {
            log.Warning($"{sceneObject.Name} is not a root object; its root {root.Name} is kept across scenes instead");
        }

        if (root.IsDestroyed || root.Scene == Survivors)
        {
            return;
        }

        root.Scene?.RemoveRoot(root);
        Survivors.AddRoot(root);
    }

    /// <summary>The scenes whose objects exist: the active one and the survivors.</summary>
    public IEnumerable<Scene> LoadedScenes
    {
        get
        {
            yield return ActiveScene;
            yield return Survivors;
        }
    }

    internal void CompletePendingLoads()
    {
        if (pending.Count == 0)
        {
            return;
        }

        var due = pending.ToArray();
        pending.Clear();
        foreach (var operation in due)
        {
            operation.Complete(Load(operation.BuildIndex));
        }
    }
}
