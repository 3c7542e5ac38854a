/*
 * Builds the canvases, panels, cameras and boxes that tests place in a headless game, and records
 * which pointer callbacks reach an object. A test usually creates a canvas first and hangs panels
 * under it, or creates a camera and a world box, then reads the journal's events.
 */
using System.Numerics;
using Morvane.Engine.Headless;
using Morvane.Engine.Input;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.World;

namespace Morvane.Engine.Tests;

/// <summary>Small scene pieces the input and drawing tests share.</summary>
internal static class Scenery
{
    /// <summary>
    /// Returns the object and not the component, so that it can be passed on as the parent of a
    /// Panel.
    /// </summary>
    public static SceneObject Canvas(HeadlessGame game, int sortOrder = 0)
    {
        var canvas = game.Host.CreateInterfaceObject("Canvas");
        canvas.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        return canvas;
    }

    /// <summary>An image at a canvas position (top left) with a size.</summary>
    public static SceneObject Panel(SceneObject parent, string name, Vector2 topLeft, Vector2 size)
    {
        var panel = parent.CreateChild(name);
        // The child must have a RectTransform, so the parent should be an interface object such as
        // the one Canvas returns.
        panel.RectTransform!.Place(Vector2.Zero, topLeft, size);
        panel.AddComponent<Image>();
        return panel;
    }

    /// <summary>A camera 10 units above and behind the origin looking at it.</summary>
    public static Camera Camera(HeadlessGame game)
    {
        var camera = game.Host.CreateObject("Camera").AddComponent<Camera>(c => c.Target = Vector3.Zero);
        // The distance to the origin is the square root of 8² + 6², which is 10.
        camera.Transform.LocalPosition = new Vector3(0f, 8f, -6f);
        return camera;
    }

    /// <summary>
    /// Returns the journal and not the object, so a test can read its events directly; the collider
    /// keeps its default size.
    /// </summary>
    public static PressJournal WorldBox(HeadlessGame game, string name, Vector3 position)
    {
        var box = game.Host.CreateObject(name);
        box.Transform.LocalPosition = position;
        box.AddComponent<BoxCollider>();
        return box.AddComponent<PressJournal>();
    }
}

/// <summary>Counts what the pointer did to its object.</summary>
internal sealed class PressJournal : Component, IWorldPressHandler, IWorldReleaseHandler, IWorldHoverHandler, IPointerPressHandler, IPointerReleaseHandler, IPointerClickHandler, IPointerLeaveHandler
{
    /// <summary>
    /// Entries stand in the order the callbacks came, and the journal itself never clears them.
    /// World callbacks carry the prefix "world", so a press on an interface element can be told
    /// from one on a scene object.
    /// </summary>
    public List<string> Events { get; } = [];

    public void OnWorldPress() => Events.Add("world press");

    public void OnWorldRelease() => Events.Add("world release");

    public void OnWorldEnter() => Events.Add("world enter");

    public void OnWorldLeave() => Events.Add("world leave");

    public void OnPointerPress(PointerEvent pointer) => Events.Add("press");

    public void OnPointerRelease(PointerEvent pointer) => Events.Add("release");

    public void OnPointerClick(PointerEvent pointer) => Events.Add("click");

    public void OnPointerLeave(PointerEvent pointer) => Events.Add("leave");
}
