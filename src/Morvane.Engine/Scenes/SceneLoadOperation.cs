namespace Morvane.Engine.Scenes;

/// <summary>A scene load that completes at the start of a later frame.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(int buildIndex)
    {
        BuildIndex = buildIndex;
    }

    public int BuildIndex { get; }

    public bool IsDone { get; private set; }

    /// <summary>The loaded scene once done; none when the number is not registered.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>Raised once when the load completes; a handler added afterwards is called at once.</summary>
    public event Action<SceneLoadOperation>? Completed
    {
        add
        {
            if (IsDone)
            {
                value?.Invoke(this);
            }
            else
            {
                completed += value;
            }
        }
        remove => completed -= value;
    }

    private Action<SceneLoadOperation>? completed;

    internal void Complete(Scene? scene)
    {
        Scene = scene;
        IsDone = true;
        var handlers = completed;
        completed = null;
        handlers?.Invoke(this);
    }
}
