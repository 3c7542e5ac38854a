using System.Numerics;
using Morvane.App;
using Morvane.Engine.Input;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Scenes;

namespace Morvane.Gallery;

/// <summary>Pages of the shared interface widgets.</summary>
public static class WidgetPages
{
    private static readonly Vector2 buttonSize = new(220f, 64f);

    /// <summary>A button in each of its looks, held there, and one to try by hand.</summary>
    public static void Buttons(Scene scene)
    {
        var page = Page(scene);
        string[] looks = ["Normal", "Hover", "Pressed", "Disabled"];
        for (var i = 0; i < looks.Length; i++)
        {
            var x = (i - 1.5f) * (buttonSize.X + 40f);
            var button = InterfaceKit.Button(page, looks[i], looks[i], new Vector2(x, -80f), buttonSize);
            Caption(page, looks[i].ToLowerInvariant(), new Vector2(x, -20f));
            HoldLook(button, i);
        }

        var clicks = 0;
        var counter = InterfaceKit.Label(page, "Clicks", "not clicked yet", 22f, new Vector2(0f, 200f), new Vector2(600f, 40f));
        var live = InterfaceKit.Button(page, "TryMe", "Try me", new Vector2(0f, 130f), buttonSize);
        live.OnClick.AddListener(() => counter.Value = ++clicks == 1 ? "clicked once" : $"clicked {clicks} times");
        Caption(page, "this one follows the pointer", new Vector2(0f, 80f));
    }

    /// <summary>An interface page: a canvas with the dark background and room under the gallery's bar.</summary>
    public static SceneObject Page(Scene scene)
    {
        var canvas = InterfaceKit.Canvas(scene, "Page");
        var page = canvas.CreateChild("Content");
        page.RectTransform!.Stretch();
        page.RectTransform.SizeDelta = new Vector2(0f, -GalleryScene.BAR_HEIGHT);
        page.RectTransform.AnchoredPosition = new Vector2(0f, GalleryScene.BAR_HEIGHT / 2f);
        return page;
    }

    public static Text Caption(SceneObject parent, string text, Vector2 position) =>
        InterfaceKit.Label(parent, "Caption", $"<color=#aab6c4>{text}</color>", 20f, position, new Vector2(400f, 30f));

    // The pointer handlers are the button's own way into its looks: calling them keeps a look without a pointer.
    private static void HoldLook(Button button, int look)
    {
        button.SceneObject.AddComponent<CanvasGroup>(group => group.BlocksPointer = false);
        switch (look)
        {
            case 1:
                button.OnPointerEnter(default(PointerEvent));
                break;
            case 2:
                button.OnPointerEnter(default(PointerEvent));
                button.OnPointerPress(default(PointerEvent));
                break;
            case 3:
                button.Interactable = false;
                break;
        }
    }
}
