using System.Numerics;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.World;

namespace Morvane.Engine.Input;

/// <summary>
/// Delivers the frame's pointer to interface elements and world press areas. The interface comes first:
/// while an element that takes the pointer lies under it, no world object is pressed or hovered.
/// Interface events go to the nearest handler from the element under the pointer up through its parents;
/// release (and drag) go to whatever took the press, a click only when the pointer is still over it.
/// </summary>
internal sealed class PointerDispatcher(GameHost host)
{
    // Window pixels the pointer may wander while pressed before a drag begins (and the click is off).
    private const float DRAG_THRESHOLD = 8f;

    private readonly List<SceneObject> hoverChain = [];
    private readonly List<SceneObject> previousHoverChain = [];
    private Component? pressTarget;
    private Component? clickTarget;
    private Component? dragTarget;
    private Collider? worldHover;
    private Collider? worldPressed;
    private Vector2 pressPosition;
    private bool dragging;

    public void Dispatch()
    {
        var pointer = host.Pointer;
        host.Interface.Layout(host.Backend.WindowSize);
        var hit = host.Interface.HitTest(pointer.Position);
        pointer.IsOverInterface = hit is not null;

        // An element shut out of input still lies in the pointer's way, but hears nothing.
        var hovered = hit is not null && host.Routing.Reaches(hit) ? hit : null;
        var pointerEvent = new PointerEvent(pointer.Position, pressPosition, pointer.Delta, pointer.Wheel);

        UpdateHover(hovered, pointerEvent);
        // A model view lets the pointer through to its set: a model under it is hovered and pressed as in the world.
        var picked = hit is null ? host.World.Pick(pointer.Position, host.Backend.WindowSize)
            : hovered?.GetComponent<ModelView>() is { IsActiveAndEnabled: true } view ? view.Pick(pointer.Position)
            : null;
        UpdateWorldHover(picked is not null && host.Routing.Reaches(picked.SceneObject) ? picked : null);

        if (pointer.WentDown)
        {
            pressPosition = pointer.Position;
            pointerEvent = pointerEvent with { PressPosition = pressPosition };
            Press(worldHover is null ? hit : null, hovered, pointerEvent);
        }

        if (pointer.IsDown)
        {
            Drag(pointer, pointerEvent);
        }

        if (pointer.Wheel != 0f && FindHandler<IPointerScrollHandler>(hovered) is { } scroll)
        {
            ((IPointerScrollHandler)scroll).OnPointerScroll(pointerEvent);
        }

        if (pointer.WentUp)
        {
            Release(hovered, pointerEvent);
        }
    }

    private void Drag(PointerState pointer, PointerEvent pointerEvent)
    {
        if (dragTarget is not IPointerDragHandler drag || !IsLive(dragTarget))
        {
            return;
        }

        if (!dragging && Vector2.Distance(pointer.Position, pressPosition) > DRAG_THRESHOLD)
        {
            // Scrolling a list is not a click on the element the drag began on. The first drag step
            // covers the whole way from the press, so dragged content stays under the pointer.
            dragging = true;
            clickTarget = null;
            pointerEvent = pointerEvent with { Delta = pointer.Position - pressPosition };
        }

        if (dragging && pointerEvent.Delta != Vector2.Zero)
        {
            drag.OnPointerDrag(pointerEvent);
        }
    }

    private void Press(SceneObject? hit, SceneObject? hovered, PointerEvent pointerEvent)
    {
        if (hit is not null)
        {
            pressTarget = FindHandler<IPointerPressHandler>(hovered);
            clickTarget = FindHandler<IPointerClickHandler>(hovered);
            dragTarget = FindHandler<IPointerDragHandler>(hovered);
            dragging = false;
            (pressTarget as IPointerPressHandler)?.OnPointerPress(pointerEvent);
            return;
        }

        worldPressed = worldHover;
        if (worldPressed is not null)
        {
            foreach (var handler in WorldHandlersFrom<IWorldPressHandler>(worldPressed.SceneObject))
            {
                handler.OnWorldPress();
            }
        }
    }

    private void Release(SceneObject? hovered, PointerEvent pointerEvent)
    {
        var released = pressTarget ?? clickTarget;
        if (released is not null && IsLive(released))
        {
            (FindHandler<IPointerReleaseHandler>(released.SceneObject) as IPointerReleaseHandler)?.OnPointerRelease(pointerEvent);
        }

        if (clickTarget is IPointerClickHandler click && IsLive(clickTarget) && FindHandler<IPointerClickHandler>(hovered) == clickTarget)
        {
            click.OnPointerClick(pointerEvent);
        }

        pressTarget = null;
        clickTarget = null;
        dragTarget = null;

        if (worldPressed is { } pressed)
        {
            worldPressed = null;
            if (!pressed.IsDestroyed)
            {
                foreach (var handler in WorldHandlersFrom<IWorldReleaseHandler>(pressed.SceneObject))
                {
                    handler.OnWorldRelease();
                }
            }
        }
    }

    private void UpdateHover(SceneObject? hovered, PointerEvent pointerEvent)
    {
        previousHoverChain.Clear();
        previousHoverChain.AddRange(hoverChain);
        hoverChain.Clear();
        for (var node = hovered; node is not null; node = node.Parent)
        {
            hoverChain.Add(node);
        }

        foreach (var left in previousHoverChain)
        {
            if (!hoverChain.Contains(left) && !left.IsDestroyed)
            {
                foreach (var handler in HandlersOn<IPointerLeaveHandler>(left))
                {
                    handler.OnPointerLeave(pointerEvent);
                }
            }
        }

        for (var i = hoverChain.Count - 1; i >= 0; i--)
        {
            if (!previousHoverChain.Contains(hoverChain[i]))
            {
                foreach (var handler in HandlersOn<IPointerEnterHandler>(hoverChain[i]))
                {
                    handler.OnPointerEnter(pointerEvent);
                }
            }
        }
    }

    private void UpdateWorldHover(Collider? picked)
    {
        if (picked == worldHover)
        {
            return;
        }

        if (worldHover is { IsDestroyed: false } old)
        {
            foreach (var handler in WorldHandlersFrom<IWorldHoverHandler>(old.SceneObject))
            {
                handler.OnWorldLeave();
            }
        }

        worldHover = picked;
        if (picked is not null)
        {
            foreach (var handler in WorldHandlersFrom<IWorldHoverHandler>(picked.SceneObject))
            {
                handler.OnWorldEnter();
            }
        }
    }

    private static bool IsLive(Component component) => !component.IsDestroyed && component.IsActiveAndEnabled;

    /// <summary>The nearest running component of type T from an object up through its parents.</summary>
    private static Component? FindHandler<T>(SceneObject? start)
        where T : class
    {
        for (var node = start; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component is T && IsLive(component))
                {
                    return component;
                }
            }
        }

        return null;
    }

    /// <summary>The running components of type T on one object, taken before any is called (a handler may add or remove components).</summary>
    private static List<T> HandlersOn<T>(SceneObject node)
        where T : class
    {
        var handlers = new List<T>();
        foreach (var component in node.Components)
        {
            if (component is T handler && IsLive(component))
            {
                handlers.Add(handler);
            }
        }

        return handlers;
    }

    /// <summary>
    /// The handlers of the nearest object, from a collider's object up through its parents, that has any:
    /// a model built from parts reacts as one through a handler on its root.
    /// </summary>
    private static List<T> WorldHandlersFrom<T>(SceneObject start)
        where T : class
    {
        for (var node = start; node is not null; node = node.Parent)
        {
            var handlers = HandlersOn<T>(node);
            if (handlers.Count > 0)
            {
                return handlers;
            }
        }

        return [];
    }
}
