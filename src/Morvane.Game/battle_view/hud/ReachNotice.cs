/*
 * Build makes the notice once and leaves it inactive; each OutOfReach call places it, shows it and
 * stamps the time, and OnUpdate works out the age from that stamp, fades it and switches it off
 * again. The stamp and the object's active state are all that link the calls, so a new press
 * during the fade simply starts the time over.
 */
using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.View.Battle;

/// <summary>
/// "Out of reach" beside the pointer (or the pressed hex, for the keyboard's cursor) with a soft sound,
/// for a moment of real time, when a press on an enemy lies outside the selected action's reach.
/// </summary>
public sealed class ReachNotice : Component, IReachNotice
{
    public const string TEXT = "Out of reach";
    public const float SHOWN_SECONDS = 1.1f;
    private static readonly Vector2 SIZE = new(150f, 30f);
    private static readonly Vector2 OFFSET = new(0f, -34f);

    private CanvasGroup fade = null!;
    private double shownAt = double.NegativeInfinity;

    public bool IsShown => SceneObject.ActiveSelf;

    /// <summary>Builds the notice, hidden, under <paramref name="canvas"/>.</summary>
    public static ReachNotice Build(SceneObject canvas)
    {
        var root = canvas.CreateChild("Reach notice");
        root.RectTransform!.Place(Vector2.Zero, Vector2.Zero, SIZE, new Vector2(0.5f, 0.5f));
        root.AddComponent<Image>(i =>
        {
            i.Color = new Color(0.05f, 0.06f, 0.09f, 0.85f);
            i.BlocksPointer = false;
        });
        var notice = root.AddComponent<ReachNotice>();
        notice.fade = root.AddComponent<CanvasGroup>(g => g.BlocksPointer = false);
        var text = root.CreateChild("Text");
        text.RectTransform!.Stretch();
        text.AddComponent<Text>(t =>
        {
            t.Value = TEXT;
            t.FontSize = 17f;
            t.Color = new Color(1.00f, 0.80f, 0.55f);
            t.Alignment = TextAlignment.Center;
        });
        root.SetActive(false);
        return notice;
    }

    public void OutOfReach(HexView h)
    {
        var at = Host.Pointer.Position;
        // The pointer's place holds unless the field's key cursor is on this very hex; then the
        // hex's own world position is projected to the window.
        if (h.Field?.SceneObject.GetComponent<HexCursor>() is { Hex: { } keyed } && keyed == (h.X, h.Y) && Host.World.MainCamera is { } camera)
        {
            var point = camera.WorldToWindowPoint(FieldView.HexToWorldPos(h.X, h.Y), Host.Backend.WindowSize);
            at = new Vector2(point.X, point.Y);
        }

        var scale = SceneObject.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        // Window pixels become canvas units before the offset is added, so the gap above the
        // point, 34 units, scales with the interface.
        SceneObject.RectTransform!.AnchoredPosition = at / scale + OFFSET;
        SceneObject.SetActive(true);
        fade.Alpha = 1f;
        shownAt = Host.Time.RealTime;
        this.PlaySound(BattleTones.OUT_OF_REACH);
    }

    protected override void OnUpdate()
    {
        var age = (float)(Host.Time.RealTime - shownAt);
        if (age >= SHOWN_SECONDS)
        {
            SceneObject.SetActive(false);
            return;
        }

        // Full for the first 0.66 s, then linear to 0 at 1.1 s: at 0.88 s the alpha is 1 - 0.22 /
        // 0.44 = 0.5.
        fade.Alpha = age < SHOWN_SECONDS * 0.6f ? 1f : 1f - (age - SHOWN_SECONDS * 0.6f) / (SHOWN_SECONDS * 0.4f);
    }
}
