using System.Numerics;
using Morvane.Engine.Backend;
using Morvane.Engine.Input;
using Morvane.Engine.Objects;

namespace Morvane.Engine.Interface;

/// <summary>
/// A clickable element. It shows hover (its target graphic, the first graphic on its object unless set, lights
/// up), press (darker, a little smaller) and a disabled state (everything on it greyed and faded), and calls
/// <see cref="OnClick"/> on a click while interactable. A <see cref="Shortcut"/> clicks it from the keyboard or
/// the pad, bound for as long as the button runs, and is written in its corner for the device used last.
/// </summary>
public sealed class Button : Component, IPointerEnterHandler, IPointerLeaveHandler, IPointerPressHandler, IPointerReleaseHandler, IPointerClickHandler
{
    public const float HOVER_HIGHLIGHT = 0.22f;
    public const float PRESSED_SCALE = 0.96f;
    private const float SHORTCUT_FONT_SIZE = 13f;
    private const float SHORTCUT_MARGIN = 6f;
    private static readonly Color SHORTCUT_COLOR = new(1f, 1f, 1f, 0.6f);

    private readonly List<Graphic> graphics = [];
    private bool interactable = true;
    private bool hovered;
    private bool pressed;
    private Vector3 restingScale = Vector3.One;
    private bool shrunk;
    private bool greyed;
    private KeyBinding? binding;
    private Control shortcut;

    public ActionEvent OnClick { get; } = new();

    public Graphic? TargetGraphic { get; set; }

    /// <summary>The tone a click plays; none takes the interface's click, an empty name plays nothing.</summary>
    public string? ClickSound { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.7f, 0.7f, 0.7f);

    /// <summary>Laid over the target graphic and every other graphic on the button (its label) while not interactable.</summary>
    public Color DisabledColor { get; set; } = new(0.55f, 0.55f, 0.55f, 0.5f);

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            ApplyLook();
        }
    }

    /// <summary>The key or pad button that clicks this button (none by default); it reaches the button only while nothing lies over it.</summary>
    public Control Shortcut
    {
        get => shortcut;
        set
        {
            shortcut = value;
            if (IsActiveAndEnabled)
            {
                Rebind();
            }
        }
    }

    /// <summary>Whether the shortcut is written in the button's top right corner.</summary>
    public bool ShowsShortcut { get; set; } = true;

    /// <summary>The label that shows the shortcut, made when the button wakes with one.</summary>
    public Text? ShortcutLabel { get; private set; }

    public bool IsHovered => hovered;

    public bool IsPressed => pressed;

    /// <summary>Runs the click listeners as if the button were clicked (when interactable).</summary>
    public void Click()
    {
        if (interactable && IsActiveAndEnabled)
        {
            Host.Sound.PlayEffect(ClickSound ?? Host.Sound.Interface.Click);
            OnClick.Invoke();
        }
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        hovered = true;
        ApplyLook();
    }

    public void OnPointerLeave(PointerEvent pointer)
    {
        hovered = false;
        ApplyLook();
    }

    public void OnPointerPress(PointerEvent pointer)
    {
        pressed = true;
        ApplyLook();
    }

    public void OnPointerRelease(PointerEvent pointer)
    {
        pressed = false;
        ApplyLook();
    }

    public void OnPointerClick(PointerEvent pointer) => Click();

    protected override void OnWake()
    {
        TargetGraphic ??= SceneObject.GetComponent<Graphic>();
        ApplyLook();
    }

    protected override void OnEnable()
    {
        Rebind();
        Host.Devices.Changed += WriteShortcut;
    }

    protected override void OnDisable()
    {
        Host.Devices.Changed -= WriteShortcut;
        binding?.Remove();
        binding = null;
        hovered = false;
        pressed = false;
        ApplyLook();
    }

    private void Rebind()
    {
        binding?.Remove();
        binding = shortcut.IsNone ? null : Host.Keys.Bind(this, shortcut, Click);
        if (!shortcut.IsNone && ShowsShortcut && ShortcutLabel is null)
        {
            var label = SceneObject.CreateChild("Shortcut");
            label.RectTransform!.Place(Vector2.One with { Y = 0f }, new Vector2(-SHORTCUT_MARGIN, SHORTCUT_MARGIN * 0.5f), new Vector2(80f, SHORTCUT_FONT_SIZE + 4f), new Vector2(1f, 0f));
            ShortcutLabel = label.AddComponent<Text>(t =>
            {
                t.FontSize = SHORTCUT_FONT_SIZE;
                t.Color = SHORTCUT_COLOR;
                t.Alignment = TextAlignment.Right;
            });
        }

        WriteShortcut();
    }

    private void WriteShortcut()
    {
        if (ShortcutLabel is not null)
        {
            ShortcutLabel.Value = ShowsShortcut ? shortcut.NameFor(Host.Devices.Current) : "";
        }
    }

    private void ApplyLook()
    {
        if (TargetGraphic is not null)
        {
            TargetGraphic.Tint = !interactable ? DisabledColor : pressed ? PressedColor : NormalColor;
            TargetGraphic.Highlight = interactable && hovered && !pressed ? HOVER_HIGHLIGHT : 0f;
        }

        if (!IsAttached)
        {
            return;
        }

        var shrink = pressed && interactable;
        if (shrink != shrunk)
        {
            shrunk = shrink;
            if (shrink)
            {
                restingScale = Transform.LocalScale;
            }

            Transform.LocalScale = shrink ? restingScale * new Vector3(PRESSED_SCALE, PRESSED_SCALE, 1f) : restingScale;
        }

        // The label and icons on a disabled button grey out with it; only a change of state touches them.
        if (greyed == !interactable)
        {
            return;
        }

        greyed = !interactable;
        graphics.Clear();
        SceneObject.GetComponentsInChildren(graphics, includeInactive: true);
        foreach (var graphic in graphics)
        {
            if (graphic != TargetGraphic)
            {
                graphic.Tint = interactable ? Color.White : DisabledColor;
            }
        }
    }
}
