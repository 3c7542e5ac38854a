using Morvane.Engine.Objects;

namespace Morvane.Engine.Input;

/// <summary>
/// Shuts the pointer and the key bindings out of a subtree while <see cref="Blocked"/>: its interface elements
/// still lie in the pointer's way but hear nothing, its world press areas are not picked, its keys are not
/// received. A battle's field closes it while a replay plays.
/// </summary>
public sealed class InputGate : Component
{
    public bool Blocked { get; set; }
}
