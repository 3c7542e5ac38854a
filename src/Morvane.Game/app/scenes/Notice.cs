using System.Numerics;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Scenes;
using Morvane.Engine.Sequences;
using Morvane.Engine.Timing;

namespace Morvane.App;

/// <summary>
/// A short line at the top of the window over every scene, such as "Could not save: disk full"; it fades
/// after a few seconds. Any scene may show one; popups can take its place later.
/// </summary>
public sealed class Notice : Component
{
    public const float SHOWN_SECONDS = 4f;
    public const int SORT_ORDER = 1000;

    private static readonly InstancePerGame<Notice> INSTANCE = new();
    private static readonly Vector2 SIZE = new(720f, 56f);

    private SceneObject? panel;
    private DelayedCall? hide;

    public static Notice? Instance => INSTANCE.Value;

    public Text? Label { get; private set; }

    /// <summary>The text shown now, or empty.</summary>
    public string Shown => panel is { ActiveSelf: true } && Label is { } label ? label.Value : "";

    /// <summary>Builds the notice in <paramref name="scene"/>; it lives on across scene changes.</summary>
    public static Notice Build(Scene scene)
    {
        var canvas = scene.CreateInterfaceObject(nameof(Notice));
        canvas.AddComponent<Canvas>(c => c.SortOrder = SORT_ORDER);
        canvas.KeepAcrossScenes();
        var panel = InterfaceKit.Box(canvas, "Panel", new Vector2(0.5f, 0f), new Vector2(0f, 60f), SIZE, InterfaceKit.Panel);
        var label = InterfaceKit.Label(panel, "Text", "", 26f, Vector2.Zero, SIZE);
        panel.SetActive(false);
        return canvas.AddComponent<Notice>(notice =>
        {
            notice.panel = panel;
            notice.Label = label;
        });
    }

    /// <summary>Shows <paramref name="message"/>, replacing any notice shown now.</summary>
    public void Show(string message)
    {
        if (panel is null || Label is null)
        {
            return;
        }

        Label.Value = message;
        panel.SetActive(true);
        hide?.Cancel();
        hide = CallAfter(SHOWN_SECONDS, () => panel.SetActive(false), TimeKind.Real);
    }

    protected override void OnWake() => INSTANCE.Value = this;

    protected override void OnDestroy() => INSTANCE.Release(this);
}
