/*
 * Builds and paints one button of the bar and holds the state that its colours show. Create
 * assembles the face, highlight, icon, two texts and press area, and SkillBar then adds its
 * listeners to Area and pushes captions, icons and state in through the setters. SetSelected and
 * SetOnCD store a flag and repaint through Refresh. The cooldown flag does not stop a press here:
 * SkillBar.Press reads IsOnCooldown and returns.
 */
using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Input;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.View.Battle;

/// <summary>
/// One button of the skill bar. A press shorter than half a second of real time is a press, a longer one a
/// hold, whatever the battle's speed. A button on cooldown takes no press but still shows its hint.
/// </summary>
public sealed class SkillBtn : Component
{
    public const float HOLD_SECONDS = 0.5f;
    private static readonly Color REGULAR = new(0.13f, 0.16f, 0.22f, 0.95f);
    private static readonly Color SELECTED = new(0.62f, 0.46f, 0.16f, 0.98f);
    private static readonly Color COOLDOWN = new(0.09f, 0.10f, 0.13f, 0.9f);
    private static readonly Color TEXT = new(0.94f, 0.95f, 0.97f);
    private static readonly Color MUTED_TEXT = new(0.48f, 0.53f, 0.60f);

    private Image face = null!;
    private Image icon = null!;
    private Text label = null!;
    private Text cooldownLabel = null!;
    private SceneObject highlight = null!;

    public PressHoldArea Area { get; private set; } = null!;

    public bool IsSelected { get; private set; }

    public bool IsOnCooldown { get; private set; }

    public string Caption => label.Value;

    /// <summary>
    /// The child fields start as null and are filled only here, so a button has to be made through
    /// this method before any setter is called.
    /// </summary>
    public static SkillBtn Create(SceneObject parent, string name, Vector2 size)
    {
        var root = parent.CreateChild(name);
        root.RectTransform!.Place(new Vector2(0.5f, 1f), Vector2.Zero, size, new Vector2(0.5f, 1f));
        var button = root.AddComponent<SkillBtn>();
        button.face = root.AddComponent<Image>(i => i.Color = REGULAR);
        var highlight = root.CreateChild("Highlight");
        highlight.RectTransform!.Stretch().SizeDelta = new Vector2(8f, 8f);
        highlight.AddComponent<Image>(i =>
        {
            i.Color = new Color(1f, 0.84f, 0.35f, 0.35f);
            // The highlight and the icon let the pointer through, so that they do not take presses
            // meant for the area on the root.
            i.BlocksPointer = false;
        });
        highlight.SetActive(false);
        button.highlight = highlight;
        var iconObject = root.CreateChild("Icon");
        iconObject.RectTransform!.Place(new Vector2(0f, 0.5f), new Vector2(6f, 0f), new Vector2(size.Y - 12f, size.Y - 12f), new Vector2(0f, 0.5f));
        button.icon = iconObject.AddComponent<Image>(i => i.BlocksPointer = false);
        iconObject.SetActive(false);
        // The box leaves room for the square icon on the left: at 150 by 58 it is 98 wide and
        // centred 23 right of the middle. It keeps that place when there is no icon.
        button.label = HudText.Centred(root, "Label", 17f, new Vector2(size.Y / 2f - 6f, 0f), new Vector2(size.X - size.Y + 6f, size.Y), TEXT);
        button.cooldownLabel = HudText.Centred(root, "Cooldown", 14f, new Vector2(0f, size.Y / 2f - 12f), new Vector2(size.X, 18f), TEXT);
        button.Area = root.AddComponent<PressHoldArea>(a =>
        {
            a.HoldSeconds = HOLD_SECONDS;
            a.HoldClock = Engine.Timing.TimeKind.Real;
        });
        return button;
    }

    public void SetCaption(string caption) => label.Value = caption;

    /// <summary>The skill's icon; none leaves the caption alone on the button.</summary>
    public void SetIcon(Picture? picture)
    {
        icon.Picture = picture;
        icon.SceneObject.SetActive(picture is not null);
    }

    public void SetSelected(bool state)
    {
        IsSelected = state;
        Refresh();
    }

    public void SetOnCD(bool state, int rounds = 0)
    {
        IsOnCooldown = state;
        // A cooldown given without a positive round count greys the button but writes no figure.
        cooldownLabel.Value = state && rounds > 0 ? (rounds == 1 ? "1 turn" : rounds + " turns") : "";
        Refresh();
    }

    /// <summary>The scenario points at this button.</summary>
    public void SetHighlighted(bool state) => highlight.SetActive(state);

    public bool IsHighlighted => highlight.ActiveSelf;

    private void Refresh()
    {
        // Cooldown wins over selection; IsSelected is kept, so the selected colour returns once
        // the cooldown is cleared.
        face.Color = IsOnCooldown ? COOLDOWN : IsSelected ? SELECTED : REGULAR;
        label.Color = IsOnCooldown ? MUTED_TEXT : TEXT;
        icon.Color = IsOnCooldown ? new Color(0.45f, 0.45f, 0.5f) : Color.White;
    }
}
