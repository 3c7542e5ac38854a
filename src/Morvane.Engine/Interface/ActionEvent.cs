using Morvane.Platform;

namespace Morvane.Engine.Interface;

/// <summary>
/// A list of listeners bound to an element (a button's click, a slider's change). Listeners run in the order
/// they were added; one that throws is logged and the others still run.
/// </summary>
public sealed class ActionEvent
{
    private readonly List<Action> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        // A listener may add or remove listeners; this call goes to the ones present when it began.
        foreach (var listener in listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception exception)
            {
                Services.Log.Error("listener failed: " + exception);
            }
        }
    }
}

/// <summary>A list of listeners that take one value.</summary>
public sealed class ActionEvent<T>
{
    private readonly List<Action<T>> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in listeners.ToArray())
        {
            try
            {
                listener(value);
            }
            catch (Exception exception)
            {
                Services.Log.Error("listener failed: " + exception);
            }
        }
    }
}
