using Morvane.Engine.Objects;

namespace Morvane.App;

/// <summary>
/// The one instance of a component that class-level look-ups answer, kept per flow of execution like
/// <see cref="RunningGame"/>, so tests running side by side never share it. A destroyed instance reads as none.
/// </summary>
internal sealed class InstancePerGame<T> where T : Component
{
    private readonly AsyncLocal<T?> current = new();

    public T? Value
    {
        get => current.Value is { IsDestroyed: false } live ? live : null;
        set => current.Value = value;
    }

    /// <summary>Forgets <paramref name="leaving"/> when it is the kept instance.</summary>
    public void Release(T leaving)
    {
        if (current.Value == leaving)
        {
            current.Value = null;
        }
    }
}
