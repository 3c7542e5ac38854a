using Morvane.Engine.Input;
using Morvane.Engine.Objects;

namespace Morvane.Engine.Interface;

/// <summary>
/// A clickable element. It tints its target graphic (the first graphic on its object unless set) to show
/// hover, press and a disabled state, and calls <see cref="OnClick"/> on a click while interactable.
/// </summary>
public sealed class Button : Component, IPointerEnterHandler, IPointerLeaveHandler, IPointerPressHandler, IPointerReleaseHandler, IPointerClickHandler
{
    private bool interactable = true;
    private bool hovered;
    private bool pressed;

    public ActionEvent OnClick { get; } = new();

    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color HoverColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            ApplyTint();
        }
    }

    /// <summary>Runs the click listeners as if the button were clicked (when interactable).</summary>
    public void Click()
    {
        if (interactable && IsActiveAndEnabled)
        {
            OnClick.Invoke();
        }
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        hovered = true;
        ApplyTint();
    }

    public void OnPointerLeave(PointerEvent pointer)
    {
        hovered = false;
        ApplyTint();
    }

    public void OnPointerPress(PointerEvent pointer)
    {
        pressed = true;
        ApplyTint();
    }

    public void OnPointerRelease(PointerEvent pointer)
    {
        pressed = false;
        ApplyTint();
    }

    public void OnPointerClick(PointerEvent pointer) => Click();

    protected override void OnWake()
    {
        TargetGraphic ??= SceneObject.GetComponent<Graphic>();
        ApplyTint();
    }

    protected override void OnDisable()
    {
        hovered = false;
        pressed = false;
        ApplyTint();
    }

    private void ApplyTint()
    {
        if (TargetGraphic is null)
        {
            return;
        }

        TargetGraphic.Tint = !interactable ? DisabledColor
            : pressed ? PressedColor
            : hovered ? HoverColor
            : NormalColor;
    }
}
