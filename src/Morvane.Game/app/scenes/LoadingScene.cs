using System.Numerics;
using Morvane.Engine.Scenes;

namespace Morvane.App;

/// <summary>The short screen between the menu and a battle, shown while the next scene is built.</summary>
public static class LoadingScene
{
    public static void Build(Scene scene)
    {
        var canvas = InterfaceKit.Canvas(scene, "LoadingCanvas");
        InterfaceKit.Label(canvas, "Title", InterfaceKit.TitleMarkup("Loading..."), 24f, Vector2.Zero, new Vector2(680f, 160f));
    }
}
