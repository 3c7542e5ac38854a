using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.Menu.Main;

/// <summary>
/// Swap mode's layer over the group: a "Swap here" button over each target place; a tap anywhere else or Back
/// leaves swap mode without swapping.
/// </summary>
public sealed class SwapSheet : Component
{
    private OverlayPresence? presence;
    private Action? cancelled;

    /// <summary>Set in the scene: the press area over everything but the targets.</summary>
    public Button? Overlay { get; set; }

    /// <summary>Set in the scene: one button per group index, over its place.</summary>
    public List<Button> Targets { get; set; } = [];

    public bool IsShown => presence?.IsShown ?? false;

    public void Show(IEnumerable<int> targets, Action<int> chosen, Action cancel)
    {
        cancelled = cancel;
        var shown = targets.ToHashSet();
        for (var i = 0; i < Targets.Count; i++)
        {
            var index = i;
            Targets[i].OnClick.RemoveAllListeners();
            Targets[i].OnClick.AddListener(() =>
            {
                // Chosen, not cancelled: closing must not undo the swap mode's end.
                cancelled = null;
                Presence.Hide();
                chosen(index);
            });
            Targets[i].SceneObject.SetActive(shown.Contains(i));
        }

        Overlay?.OnClick.RemoveAllListeners();
        Overlay?.OnClick.AddListener(Presence.Hide);
        Presence.Show(Host);
        if (Host.Overlays.Top is { } top)
        {
            top.Dim = new Engine.Color(0f, 0f, 0f, 0.2f);
        }
    }

    private void OnClosed()
    {
        foreach (var button in Targets)
        {
            button.OnClick.RemoveAllListeners();
        }

        Overlay?.OnClick.RemoveAllListeners();
        var cancel = cancelled;
        cancelled = null;
        cancel?.Invoke();
    }

    private OverlayPresence Presence => presence ??= new OverlayPresence(SceneObject, null, OnClosed);
}
