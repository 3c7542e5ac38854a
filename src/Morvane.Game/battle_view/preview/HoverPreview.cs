/*
 * Works out each frame which hex is being looked at and turns it into overlay marks and a text
 * tip. OnUpdate picks the keyboard's hex or the one under the pointer and hands it to Preview,
 * which does its work only when the hex or the acting unit's state has changed. Preview asks the
 * battle data for the path and the outcomes, passes the path to the overlay and writes the
 * outcomes into the tip. Build creates the tip and Init supplies the data; without the data,
 * Preview only clears.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Morvane.Controller;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Model.Battle;

namespace Morvane.View.Battle;

/// <summary>
/// What the pointer (or the keyboard's cursor) is over, read before acting: the hovered hex lit, the walk
/// to it, and over a target of the selected action what the action would do (damage or heal, the critical
/// chance and damage, whether it kills). It shows only while the player can act.
/// </summary>
public sealed class HoverPreview : Component
{
    private const float PICK_RADIUS = 0.95f;
    private const float LINE_HEIGHT = 21f;
    private static readonly Vector2 TIP_SIZE = new(300f, 96f);
    private static readonly Vector2 TIP_OFFSET = new(22f, 18f);

    private IBattleHudData? data;
    private IUnitsData? units;
    private SceneObject tip = null!;
    private Text tipText = null!;
    private (int X, int Y)? shownHex;
    private int shownKey;

    public FieldOverlay? Overlay { get; set; }

    public SkillBar? SkillBar { get; set; }

    public IEntityNames? Names { get; set; }

    public HexCursor? Cursor { get; set; }

    /// <summary>
    /// The text component keeps its last value while the tip is hidden, so the active state decides
    /// whether there is anything to report.
    /// </summary>
    public string TipText => tip.ActiveSelf ? tipText.Value : "";

    public static HoverPreview Build(SceneObject canvas, FieldOverlay overlay)
    {
        var tipObject = canvas.CreateChild("Preview tip");
        tipObject.RectTransform!.Place(Vector2.Zero, Vector2.Zero, TIP_SIZE, Vector2.Zero);
        tipObject.AddComponent<Image>(i =>
        {
            i.Color = new Color(0.05f, 0.07f, 0.10f, 0.94f);
            // The tip is drawn close to the pointer; if it blocked, it could count as interface
            // under the pointer and switch off the preview that shows it.
            i.BlocksPointer = false;
        });
        var text = tipObject.CreateChild("Text");
        // Leaves a margin of 20 across and 14 down in total; the 14 is added back when the tip's
        // height is set.
        text.RectTransform!.Stretch().SizeDelta = new Vector2(-20f, -14f);
        var preview = canvas.AddComponent<HoverPreview>(p => p.Overlay = overlay);
        preview.tip = tipObject;
        preview.tipText = text.AddComponent<Text>(t =>
        {
            t.FontSize = 16f;
            t.Color = Color.White;
            t.Alignment = TextAlignment.TopLeft;
        });
        tipObject.SetActive(false);
        return preview;
    }

    public void Init(IBattleHudData hudData, IUnitsData unitsData)
    {
        data = hudData;
        units = unitsData;
    }

    /// <summary>Looks at the hex as if the pointer were over it; none clears the preview.</summary>
    public void Preview((int X, int Y)? hex)
    {
        // The answer depends on the highlight type and the current unit's position as well as the
        // hex, so they are folded into one number: type 2 at (3, 4) gives 2034. With no hex or no
        // units it is -1.
        var key = hex is { } h && units is not null ? units.GetHighlightType() * 1000 + units.GetCurrentX() * 10 + units.GetCurrentY() : -1;
        // This runs every frame, so an unchanged hex and key skip the path search and the text.
        // The key starts at 0, not -1, so even a first call with no hex goes on to clear.
        if (hex == shownHex && key == shownKey)
        {
            return;
        }

        shownHex = hex;
        shownKey = key;
        if (hex is not { } at || data is null)
        {
            Overlay?.SetHover(null, []);
            tip.SetActive(false);
            return;
        }

        Overlay?.SetHover(at, data.PathTo(at.X, at.Y));
        var outcomes = data.PreviewAt(at.X, at.Y);
        // A hex without outcomes still keeps its light and path; only the tip is hidden.
        if (outcomes.Count == 0)
        {
            tip.SetActive(false);
            return;
        }

        tipText.Value = Describe(outcomes);
        var lines = tipText.Value.Count(c => c == '\n') + 1;
        // The width is fixed and the height follows the line breaks: two lines give 2 * 21 + 14 =
        // 56.
        tip.RectTransform!.SizeDelta = new Vector2(TIP_SIZE.X, lines * LINE_HEIGHT + 14f);
        tip.SetActive(true);
    }

    /// <summary>
    /// No update follows to clear the marks once this is disabled, and they live on other objects,
    /// so they are cleared here.
    /// </summary>
    protected override void OnDisable() => Preview(null);

    /// <summary>The keyboard's cursor, while it is shown, stands in for the pointer.</summary>
    protected override void OnUpdate()
    {
        var keyed = Cursor?.Hex;
        // The interface check applies to the pointer alone: a keyboard hex stays previewed even
        // while the mouse rests on a button.
        var active = SkillBar is { IsShown: true } && Host.Overlays.Count == 0 && (keyed is not null || !Host.Pointer.IsOverInterface);
        Preview(active ? keyed ?? HexUnderPointer() : null);
        if (tip.ActiveSelf && tip.GetComponentInParent<Canvas>() is { } canvas)
        {
            // The anchor is in window pixels, so it is divided by the canvas scale before the
            // offset is added: at scale 2, (400, 200) becomes (200, 100) and then (222, 118).
            tip.RectTransform!.AnchoredPosition = TipAnchor(keyed) / canvas.ScaleFactor + TIP_OFFSET;
        }
    }

    /// <summary>Beside the pointer, or beside the centre of the keyboard's hex.</summary>
    private Vector2 TipAnchor((int X, int Y)? keyed)
    {
        if (keyed is not { } at || Host.World.MainCamera is not { } camera)
        {
            return Host.Pointer.Position;
        }

        var point = camera.WorldToWindowPoint(FieldView.HexToWorldPos(at.X, at.Y), Host.Backend.WindowSize);
        return new Vector2(point.X, point.Y);
    }

    private string Describe(IReadOnlyList<ActionOutcome> outcomes)
    {
        var text = new StringBuilder();
        foreach (var o in outcomes)
        {
            if (text.Length > 0)
            {
                text.Append('\n');
            }

            var name = Names?.NameOf(o.EntityId) ?? "unit " + o.EntityId;
            var color = Names is null ? CombatLog.COMPUTER_COLOR : CombatLog.ColorOf(Names, o.EntityId);
            text.Append(OutcomeText.Describe(o, name, color));
        }

        return text.ToString();
    }

    /// <summary>The hex whose centre lies nearest the point where the pointer's ray meets the field's plane.</summary>
    public (int X, int Y)? HexUnderPointer()
    {
        if (Overlay is null || Host.World.MainCamera is not { } camera)
        {
            return null;
        }

        var ray = camera.WindowPointToRay(Host.Pointer.Position, Host.Backend.WindowSize);
        // A ray that is level or points upward never meets the ground ahead of the camera, and a
        // slope near zero would make the division below blow up.
        if (ray.Direction.Y >= -1e-4f)
        {
            return null;
        }

        // The field's plane is at height 0: from height 10 with a downward slope of -0.5, the ray
        // meets it at distance 20.
        var ground = ray.PointAt(-ray.Origin.Y / ray.Direction.Y);
        (int X, int Y)? best = null;
        // Starting from the pick radius makes it the limit too: a point 0.95 or more from every
        // centre yields no hex.
        var bestDistance = PICK_RADIUS;
        for (var x = 0; x < Overlay.SizeX; x++)
        {
            for (var y = 0; y < Overlay.SizeY; y++)
            {
                var centre = FieldView.HexToWorldPos(x, y);
                var distance = Vector2.Distance(new Vector2(centre.X, centre.Z), new Vector2(ground.X, ground.Z));
                if (distance < bestDistance)
                {
                    best = (x, y);
                    bestDistance = distance;
                }
            }
        }

        return best;
    }
}
