using System.Numerics;
using Morvane.App;
using Morvane.Engine.Input;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.Menu;

/// <summary>
/// Keyboard and pad play on a screen or a popup: Tab, the arrow keys, the d-pad and the stick move a ring over
/// its buttons in reading order, Enter or A presses the one in the ring, and A held is a long press on it. The
/// controls reach only the topmost screen or overlay, as every binding does.
/// </summary>
public sealed class MenuFocus : Component
{
    public const float RING_WIDTH = 4f;
    private static readonly Control[] NEXT = [GameControls.NEXT_FOCUS, GameControls.RIGHT, GameControls.DOWN];
    private static readonly Control[] PREVIOUS = [GameControls.LEFT, GameControls.UP];

    private readonly List<Button> candidates = [];
    private SceneObject? ring;
    private bool focusPending;

    /// <summary>Press areas (the tap beside a window) that the ring never visits.</summary>
    public HashSet<Button> Skipped { get; } = [];

    /// <summary>The button the ring starts on; the first in reading order when none.</summary>
    public Button? First { get; set; }

    /// <summary>What Enter does while no button is in the ring (moving a dialogue on); none puts the ring on the first button.</summary>
    public Action? EnterWithoutFocus { get; set; }

    /// <summary>Puts the ring on the first button as soon as this is shown (for popups, whose choice Enter then makes).</summary>
    public bool FocusOnShow { get; set; }

    public Button? Focused { get; private set; }

    public void Move(int step)
    {
        var buttons = Focusable();
        if (buttons.Count == 0)
        {
            SetFocus(null);
            return;
        }

        var index = Focused is { } current ? buttons.IndexOf(current) : -1;
        SetFocus(index < 0 ? Start(buttons) : buttons[(index + step + buttons.Count) % buttons.Count]);
    }

    public void Press()
    {
        if (Focused is { } button && Focusable().Contains(button))
        {
            button.Click();
        }
        else if (EnterWithoutFocus is { } action)
        {
            action();
        }
        else
        {
            Move(0);
        }
    }

    protected override void OnWake()
    {
        foreach (var key in NEXT)
        {
            Host.Keys.Bind(this, key, () => Move(1));
        }

        foreach (var key in PREVIOUS)
        {
            Host.Keys.Bind(this, key, () => Move(-1));
        }

        Host.Keys.Bind(this, GameControls.CONFIRM, Press, Hold);
    }

    /// <summary>A held: the long press of the button in the ring where it (or what it stands on) has one, else its press.</summary>
    public void Hold()
    {
        if (Focused is { } button && Focusable().Contains(button) && button.SceneObject.GetComponentInParent<PressHoldArea>() is { } area)
        {
            area.OnHold.Invoke();
        }
        else
        {
            Press();
        }
    }

    protected override void OnEnable()
    {
        SetFocus(null);
        focusPending = FocusOnShow;
    }

    // The buttons below become active after this object's own components, so the ring waits for the first frame.
    protected override void OnUpdate()
    {
        if (focusPending)
        {
            focusPending = false;
            Move(0);
        }
    }

    private Button Start(List<Button> buttons) => First is { } first && buttons.Contains(first) ? first : buttons[0];

    private List<Button> Focusable()
    {
        candidates.Clear();
        SceneObject.GetComponentsInChildren(candidates);
        candidates.RemoveAll(button => !button.Interactable || Skipped.Contains(button));
        // Reading order: rows from the top, left to right within a row.
        return [.. candidates.OrderBy(b => MathF.Round(Top(b) / 40f)).ThenBy(b => b.RectTransform?.ScreenRect.X ?? 0f)];
    }

    private static float Top(Button button) => button.RectTransform?.ScreenRect.Y ?? 0f;

    private void SetFocus(Button? button)
    {
        Focused = button;
        if (button is null)
        {
            ring?.SetActive(false);
            return;
        }

        ring ??= MakeRing();
        ring.SetParent(button.SceneObject);
        ring.SetActive(true);
        // A card strip follows the ring, so the keyboard reaches the cards scrolled out of sight.
        if (button.RectTransform is { } shown)
        {
            button.SceneObject.GetComponentInParent<ScrollArea>()?.Reveal(shown);
        }
    }

    private SceneObject MakeRing()
    {
        var made = SceneObject.CreateChild("FocusRing");
        made.RectTransform!.Stretch();
        made.RectTransform.SizeDelta = new Vector2(2 * RING_WIDTH + 4f, 2 * RING_WIDTH + 4f);
        (Vector2 Anchor, bool Across)[] sides = [(new(0.5f, 0f), true), (new(0.5f, 1f), true), (new(0f, 0.5f), false), (new(1f, 0.5f), false)];
        foreach (var (anchor, across) in sides)
        {
            var bar = made.CreateChild("Side");
            bar.RectTransform!.AnchorMin = across ? new Vector2(0f, anchor.Y) : new Vector2(anchor.X, 0f);
            bar.RectTransform.AnchorMax = across ? new Vector2(1f, anchor.Y) : new Vector2(anchor.X, 1f);
            bar.RectTransform.Pivot = anchor;
            bar.RectTransform.SizeDelta = across ? new Vector2(0f, RING_WIDTH) : new Vector2(RING_WIDTH, 0f);
            bar.AddComponent<Image>(image =>
            {
                image.Color = MenuWidgets.Gold;
                image.BlocksPointer = false;
            });
        }

        return made;
    }
}
