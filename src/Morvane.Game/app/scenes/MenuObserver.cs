using Morvane.Engine.Scenes;

namespace Morvane.App;

/// <summary>Activates the object of the first menu entry point among the roots of a freshly loaded scene.</summary>
public static class MenuObserver
{
    public static void ActivateMenuEntryPoint(Scene scene)
    {
        foreach (var root in scene.RootObjects)
        {
            if (root.GetComponentInChildren<IMenuEntryPoint>(includeInactive: true) is Engine.Objects.Component entryPoint)
            {
                entryPoint.SceneObject.SetActive(true);
                return;
            }
        }
    }
}
