using Morvane.Engine.Backend;

namespace Morvane.Engine.Input;

/// <summary>Keys for shortcuts, as of the current frame.</summary>
public sealed class KeyboardState
{
    private InputFrame? frame;

    public bool IsDown(Key key) => frame?.KeysDown.Contains(key) ?? false;

    public bool WentDown(Key key) => frame?.KeysWentDown.Contains(key) ?? false;

    /// <summary>The keys that went down in this frame.</summary>
    public IReadOnlySet<Key> KeysWentDown => frame?.KeysWentDown ?? EMPTY;

    private static readonly HashSet<Key> EMPTY = [];

    internal void Update(InputFrame current) => frame = current;
}
