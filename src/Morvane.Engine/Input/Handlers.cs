namespace Morvane.Engine.Input;

// Components implement these to hear the pointer. Interface handlers are found from the element under the
// pointer upward through its parents; world handlers sit on the object whose collider was hit.

/// <summary>The pointer went down over this element.</summary>
public interface IPointerPressHandler
{
    void OnPointerPress(PointerEvent pointer);
}

/// <summary>The pointer went up after going down over this element, wherever it is now.</summary>
public interface IPointerReleaseHandler
{
    void OnPointerRelease(PointerEvent pointer);
}

/// <summary>The pointer went down and up over this same element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>The pointer came over this element.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}

/// <summary>The pointer left this element.</summary>
public interface IPointerLeaveHandler
{
    void OnPointerLeave(PointerEvent pointer);
}

/// <summary>The pointer moves while held after going down over this element.</summary>
public interface IPointerDragHandler
{
    void OnPointerDrag(PointerEvent pointer);
}

/// <summary>The wheel turned over this element.</summary>
public interface IPointerScrollHandler
{
    void OnPointerScroll(PointerEvent pointer);
}

/// <summary>The pointer went down over this world object's collider with no interface element in the way.</summary>
public interface IWorldPressHandler
{
    void OnWorldPress();
}

/// <summary>The pointer went up after pressing this world object, wherever it is now.</summary>
public interface IWorldReleaseHandler
{
    void OnWorldRelease();
}

/// <summary>The pointer came over or left this world object's collider.</summary>
public interface IWorldHoverHandler
{
    void OnWorldEnter();

    void OnWorldLeave();
}
