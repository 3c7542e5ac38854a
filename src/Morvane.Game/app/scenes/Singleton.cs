using Morvane.App;
using Morvane.Engine.Objects;
using Morvane.Platform;

namespace Morvane.View;

/// <summary>The base of scene components of which one instance exists; knows whether the application is quitting.</summary>
public abstract class Singleton : Component
{
    public static bool Quitting
    {
        get => RunningGame.IsQuitting;
        set => RunningGame.IsQuitting = value;
    }
}

/// <summary>
/// One instance of T, found in the loaded scenes or created on first request. A persistent singleton keeps
/// its object across scene changes.
/// </summary>
public abstract class Singleton<T> : Singleton
    where T : Singleton<T>, new()
{
    private const string SINGLETON = "Singleton";

    private static readonly InstancePerGame<T> INSTANCE = new();
    private static readonly object INSTANCE_LOCK = new();

    /// <summary>Set in the scene: the object survives scene changes.</summary>
    public bool Persistent { get; set; }

    public static T? Instance
    {
        get
        {
            if (Quitting)
            {
                Services.Log.Warning($"[{SINGLETON}<{typeof(T).Name}>] Instance will not be returned because the application is quitting.");
                return null;
            }

            lock (INSTANCE_LOCK)
            {
                INSTANCE.Value ??= FindOrCreate();
                return INSTANCE.Value;
            }
        }
    }

    /// <summary>Runs when the object wakes, after a persistent one was marked to survive scene changes.</summary>
    protected virtual void OnAwake()
    {
    }

    protected sealed override void OnWake()
    {
        if (Persistent)
        {
            SceneObject.KeepAcrossScenes();
        }

        OnAwake();
    }

    private static T? FindOrCreate()
    {
        if (RunningGame.Host is not { } game)
        {
            Services.Log.Error($"[{SINGLETON}<{typeof(T).Name}>] There is no running game to find an instance in.");
            return null;
        }

        var found = game.FindComponents<T>(includeInactive: true);
        if (found.Count == 0)
        {
            Services.Log.Info($"[{SINGLETON}<{typeof(T).Name}>] An instance is needed in the scene and no existing instances were found, so a new instance will be created.");
            return game.CreateObject($"({SINGLETON}){typeof(T).Name}").AddComponent<T>();
        }

        if (found.Count > 1)
        {
            Services.Log.Warning($"[{SINGLETON}<{typeof(T).Name}>] There should never be more than one {SINGLETON} of type {typeof(T).Name} in the scene, but {found.Count} were found. The first instance found will be used, and all others will be destroyed.");
            foreach (var extra in found.Skip(1))
            {
                extra.DestroySelf();
            }
        }

        return found[0];
    }
}
