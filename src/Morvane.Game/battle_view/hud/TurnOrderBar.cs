/*
 * Draws the round number and a fixed row of slots for the units due to act. Build creates the row
 * once with its slots hidden, and OnUpdate afterwards only fills, colours and toggles them. Init
 * has to hand over the battle and unit data first; until then an update returns at once. From then
 * on each update folds the round and the order into one number and redraws only when it differs
 * from the last one drawn.
 */
using System.Globalization;
using System.Numerics;
using Morvane.Controller;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.View.Battle;

/// <summary>
/// The round number and the units still to act in it, the one whose turn it is first, each in its side's
/// colour.
/// </summary>
public sealed class TurnOrderBar : Component
{
    /// <summary>
    /// A longer order is cut: the seventh unit and those after it get no slot.
    /// </summary>
    public const int SLOTS = 6;
    private const float ROUND_WIDTH = 104f;
    private const float NEXT_SIZE = 34f;
    private const float GAP = 6f;
    private static readonly Vector2 FIRST_SIZE = new(176f, 42f);
    // The sides' colours, darkened under the portraits; they follow the palette, colour-blind-safe or not.
    private static Color Human => Dim(Art.Palette.HumanSide, 0.55f);

    private static Color Computer => Dim(Art.Palette.ComputerSide, 0.5f);

    /// <summary>
    /// Scales the three colour channels and sets alpha to 0.95, whatever alpha the palette colour
    /// has.
    /// </summary>
    private static Color Dim(Color color, float light) => new(color.R * light, color.G * light, color.B * light, 0.95f);

    private readonly List<(SceneObject Slot, Image Face, Image Portrait, Text Name)> slots = [];
    private IBattleHudData? data;
    private IUnitsData? units;
    private Text roundLabel = null!;
    /// <summary>
    /// Key of the state last drawn; the extreme start value makes the first update with data draw.
    /// </summary>
    private int shown = int.MinValue;

    public IEntityNames? Names { get; set; }

    public int HumanPlayerId { get; set; }

    /// <summary>A hero's portrait by its hero type.</summary>
    public Func<int, Picture?> Portrait { get; set; } = _ => null;

    public string RoundText => roundLabel.Value;

    /// <summary>
    /// Reads the texts of active slots, including names that are set but hidden, as they are after
    /// slot 0.
    /// </summary>
    public IReadOnlyList<string> Shown => [.. slots.Where(s => s.Slot.ActiveSelf).Select(s => s.Name.Value)];

    /// <summary>The unit whose turn it is gets its portrait and name; the ones after it their portraits, framed in their side's colour.</summary>
    public static TurnOrderBar Build(SceneObject canvas)
    {
        var root = canvas.CreateChild("Turn order");
        root.RectTransform!.Place(Vector2.Zero, new Vector2(16f, 12f), new Vector2(ROUND_WIDTH + FIRST_SIZE.X + SLOTS * (NEXT_SIZE + GAP), FIRST_SIZE.Y), Vector2.Zero);
        var bar = root.AddComponent<TurnOrderBar>();
        var round = root.CreateChild("Round");
        round.RectTransform!.Place(Vector2.Zero, Vector2.Zero, new Vector2(ROUND_WIDTH - GAP, FIRST_SIZE.Y), Vector2.Zero);
        round.AddComponent<Image>(i => i.Color = new Color(0.06f, 0.08f, 0.11f, 0.92f));
        bar.roundLabel = HudText.Centred(round, "Text", 18f, Vector2.Zero, new Vector2(ROUND_WIDTH - GAP, FIRST_SIZE.Y));
        // Left edge of the next slot: slot 0 starts at 104, slot 1 at 104 + 176 + 6 = 286, slot 2
        // at 326.
        var x = ROUND_WIDTH;
        for (var k = 0; k < SLOTS; k++)
        {
            var size = k == 0 ? FIRST_SIZE : new Vector2(NEXT_SIZE, NEXT_SIZE);
            var slot = root.CreateChild("Slot " + k);
            slot.RectTransform!.Place(Vector2.Zero, new Vector2(x, (FIRST_SIZE.Y - size.Y) / 2f), size, Vector2.Zero);
            x += size.X + GAP;
            var face = slot.AddComponent<Image>();
            var portraitObject = slot.CreateChild("Portrait");
            portraitObject.RectTransform!.Place(Vector2.Zero, new Vector2(3f, 3f), new Vector2(size.Y - 6f, size.Y - 6f), Vector2.Zero);
            var portrait = portraitObject.AddComponent<Image>();
            // The name gets the width the square portrait area leaves, 176 - 42 = 134 in slot 0,
            // and is shifted by half the height, 21, to sit in it. In the square slots that width
            // is 0.
            var name = HudText.Centred(slot, "Text", 15f, Vector2.Zero, new Vector2(size.X - size.Y, size.Y));
            name.SceneObject.RectTransform!.AnchoredPosition = new Vector2(size.Y / 2f, 0f);
            name.SceneObject.SetActive(k == 0);
            slot.SetActive(false);
            bar.slots.Add((slot, face, portrait, name));
        }

        return bar;
    }

    public void Init(IBattleHudData hudData, IUnitsData unitsData)
    {
        data = hudData;
        units = unitsData;
    }

    protected override void OnUpdate()
    {
        if (data is null || units is null)
        {
            return;
        }

        var order = data.GetRoundOrder();
        var key = data.GetRound();
        foreach (var id in order)
        {
            // Order matters in this key: round 1 with units 0 and 2 gives 1 * 31 + 0 + 1 = 32,
            // then 32 * 31 + 2 + 1 = 995. Names, portraits and sides are not part of it, so a
            // change in those alone waits for the next redraw.
            key = key * 31 + id + 1;
        }

        if (key == shown)
        {
            return;
        }

        shown = key;
        roundLabel.Value = "Round " + data.GetRound().ToString(CultureInfo.InvariantCulture);
        for (var k = 0; k < slots.Count; k++)
        {
            var (slot, face, portrait, name) = slots[k];
            // An empty order hides the whole row, while the round label stays.
            slot.SetActive(k < order.Length);
            if (k < order.Length)
            {
                var human = units.GetPlayerID(order[k]) == HumanPlayerId;
                face.Color = human ? Human : Computer;
                name.Value = Names?.NameOf(order[k]) ?? "unit " + order[k];
                // A unit without a hero type, or a type without a picture, leaves this null, and
                // the portrait object is then switched off.
                portrait.Picture = Names?.HeroTypeOf(order[k]) is { } type ? Portrait(type) : null;
                portrait.SceneObject.SetActive(portrait.Picture is not null);
            }
        }
    }
}
