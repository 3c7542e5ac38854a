using System.Numerics;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.Menu.Main;

/// <summary>
/// What can be done with a hero of the group: change it, change its equipment, or swap its place. Any of its
/// buttons, a tap beside it, or Back closes it; closing unbinds the three actions.
/// </summary>
public sealed class ActionsSheet : Component
{
    private OverlayPresence? presence;
    private Action? change;
    private Action? equipment;
    private Action? swap;

    /// <summary>Set in the scene: the press area beside the sheet.</summary>
    public Button? Overlay { get; set; }

    public Button? ChangeButton { get; set; }

    public Button? EquipmentButton { get; set; }

    public Button? SwapButton { get; set; }

    /// <summary>Set in the scene: the sheet's window, placed beside the chosen hero.</summary>
    public RectTransform? Panel { get; set; }

    /// <summary>Set in the scene: the point of each group place's hero the window stands beside.</summary>
    public List<Vector3> Places { get; set; } = [];

    public bool IsShown => presence?.IsShown ?? false;

    public void Show(int index, int ID, Action<int, int> onChange, Action<int, int> onEquipment, Action<int> onSwap)
    {
        change = () => onChange(index, ID);
        equipment = () => onEquipment(index, ID);
        swap = () => onSwap(index);
        Bind(ChangeButton, () => change);
        Bind(EquipmentButton, () => equipment);
        Bind(SwapButton, () => swap);
        Bind(Overlay, () => null);
        if (Panel?.SceneObject.GetComponent<WorldPin>() is { } pin && index >= 0 && index < Places.Count)
        {
            pin.World = Places[index];
        }

        Presence.Show(Host);
    }

    public void Close() => Presence.Hide();

    private void Bind(Button? button, Func<Action?> action)
    {
        button?.OnClick.RemoveAllListeners();
        button?.OnClick.AddListener(() =>
        {
            var chosen = action();
            Close();
            chosen?.Invoke();
        });
    }

    private void Unbind()
    {
        change = equipment = null;
        swap = null;
        foreach (var button in new[] { ChangeButton, EquipmentButton, SwapButton, Overlay })
        {
            button?.OnClick.RemoveAllListeners();
        }
    }

    private OverlayPresence Presence => presence ??= new OverlayPresence(SceneObject, null, Unbind);
}
