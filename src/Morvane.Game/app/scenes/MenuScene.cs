using System.Numerics;
using Morvane.Engine.Scenes;

namespace Morvane.App;

/// <summary>The menu scene: a title, and the entry point that the menu observer activates once the scene has loaded.</summary>
public static class MenuScene
{
    public const string ENTRY_POINT_OBJECT_NAME = "MenuEntryPoint";

    public static void Build(Scene scene)
    {
        var canvas = InterfaceKit.Canvas(scene, "MenuCanvas");
        InterfaceKit.Label(canvas, "Title", InterfaceKit.TitleMarkup("Main menu"), 24f, new Vector2(0f, -120f), new Vector2(900f, 160f));

        var entryPoint = scene.CreateInterfaceObject(ENTRY_POINT_OBJECT_NAME);
        entryPoint.AddComponent<Engine.Interface.Canvas>();
        var panel = InterfaceKit.Box(entryPoint, "ProfilePanel", new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(760f, 150f), InterfaceKit.Panel);
        var summary = InterfaceKit.Label(panel, "Summary", "", 24f, Vector2.Zero, new Vector2(720f, 130f));
        entryPoint.AddComponent<MenuPlaceholder>(placeholder => placeholder.Summary = summary);
        entryPoint.SetActive(false);
    }
}
