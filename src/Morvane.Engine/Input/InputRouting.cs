using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.Engine.Input;

/// <summary>
/// Whether an object takes pointer and keys now: while overlays are open only the topmost one does; an
/// overlay fading out no longer does; nothing under a blocked <see cref="InputGate"/> does.
/// </summary>
internal sealed class InputRouting(OverlayStack overlays)
{
    public bool Reaches(SceneObject target)
    {
        Overlay? within = null;
        for (var node = target; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                switch (component)
                {
                    case InputGate { Blocked: true, IsActiveAndEnabled: true }:
                        return false;
                    case Overlay overlay when within is null:
                        within = overlay;
                        break;
                }
            }
        }

        if (within is { IsClosing: true })
        {
            return false;
        }

        return overlays.Top is not { } top || within == top;
    }
}
