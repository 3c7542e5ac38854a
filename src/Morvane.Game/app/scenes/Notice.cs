using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Scenes;
using Morvane.Engine.Sequences;
using Morvane.Engine.Timing;
using Morvane.Platform;

namespace Morvane.App;

/// <summary>
/// A short line at the top of the window over every scene, such as "Could not save: disk full"; it fades
/// after a few seconds. Any scene may show one: it is provided to the whole game while it lives.
/// </summary>
public sealed class Notice : Component
{
    public const float SHOWN_SECONDS = 4f;
    public const int SORT_ORDER = 1000;
    public const string DISK_FULL = "Could not save: disk full";
    public const string SAVE_FAILED = "Could not save: the data folder cannot be written";

    private static readonly Vector2 SIZE = new(720f, 56f);

    private SceneObject? panel;
    private DelayedCall? hide;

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

    /// <summary>
    /// Tells the player, and the log, that a save of <paramref name="what"/> did not reach the disk, so progress is
    /// not lost unaware; true when <paramref name="result"/> is a write.
    /// </summary>
    public static bool Tell(GameHost host, WriteResult result, string what)
    {
        if (result == WriteResult.Written)
        {
            return true;
        }

        host.Log.Warning($"{what} could not be saved: {result}");
        ShowFailure(host, result);
        return false;
    }

    /// <summary>Shows the notice of a failed write, when the game has one.</summary>
    public static void ShowFailure(GameHost host, WriteResult result) =>
        host.Services.Find<Notice>()?.Show(result == WriteResult.DiskFull ? DISK_FULL : SAVE_FAILED);

    protected override void OnWake() => Host.Services.Provide(this);

    protected override void OnDestroy() => Host.Services.Withdraw(this);
}
