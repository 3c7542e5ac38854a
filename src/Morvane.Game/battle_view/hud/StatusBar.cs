/*
 * Builds a small bar out of child scene objects and replays recorded health and buff states on it.
 * Create attaches the component to a new child of the given parent, sets its identity and has
 * Build make the pieces that the show methods write to later. EnqueueHP and EnqueueBuffs only
 * store a state; DequeueHP and DequeueBuffs each take the oldest stored one and display it, so
 * health and buffs advance independently. The Shown properties report what is on display, not what
 * is still waiting.
 */
using System.Globalization;
using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.View.Battle;

/// <summary>
/// The bar over one entity: health in the side's colour with its figures, the fraction's colour and the
/// level, an "enemy" mark on the computer's side, and the active buffs with the rounds they have left.
/// It shows snapshots in the order they were taken, one each time a step plays.
/// </summary>
public sealed class StatusBar : Component
{
    /// <summary>
    /// Both the number of slot objects Build creates and the cap in DequeueBuffs, which indexes
    /// buffSlots by it.
    /// </summary>
    public const int BUFF_SLOTS = 4;
    public const string ENEMY_MARK = "enemy";
    public static readonly Vector2 SIZE = new(94f, 40f);
    private static readonly Vector2 TRACK_SIZE = new(74f, 9f);
    private static readonly Color TRACK = new(0.05f, 0.06f, 0.08f, 0.88f);
    private static readonly Color FIGURES = new(0.94f, 0.95f, 0.97f);

    /// <summary>
    /// Runs in step with hpFigures: EnqueueHP adds one entry to each and DequeueHP takes one from
    /// each, so a ratio stays paired with its figure.
    /// </summary>
    private readonly Queue<float> hpQueue = new();
    private readonly Queue<int> hpFigures = new();
    private readonly Queue<(int[] Ids, float[] Ratios, int[] Rounds)> buffQueue = new();
    /// <summary>
    /// Filled once by Build, left to right; the index is the position in the row, not a buff id.
    /// </summary>
    private readonly List<(SceneObject Slot, Image Icon, Text Rounds)> buffSlots = [];
    private Image fill = null!;
    private Text figures = null!;
    private Text enemyMark = null!;
    private DeathVisualise? death;

    public int EntityId { get; private set; }

    public bool IsUnit { get; private set; }

    /// <summary>The view the bar follows.</summary>
    public SceneObject Target { get; private set; } = null!;

    /// <summary>
    /// Starts as a full bar, while ShownHealth starts at 0 and the figures get no text until the
    /// first ShowHealth.
    /// </summary>
    public float ShownRatio { get; private set; } = 1f;

    /// <summary>The death of the bar's entity is being shown: the bar goes with it.</summary>
    public bool TargetDying => death is { Begun: true };

    public int ShownHealth { get; private set; }

    public IReadOnlyList<int> ShownBuffs { get; private set; } = [];

    public IReadOnlyList<int> ShownRounds { get; private set; } = [];

    /// <summary>"enemy" over the computer's units, so mirrored heroes are told apart.</summary>
    public string EnemyMark => enemyMark.Value;

    /// <summary>A buff's icon by its id.</summary>
    public Func<int, Picture?> BuffIcon { get; set; } = _ => null;

    /// <summary>A unit's bar; turrets and obstacles get the health bar alone.</summary>
    public static StatusBar Create(SceneObject parent, SceneObject target, int entityId, Color side, Color fraction, int levelNumber, bool enemy, bool isUnit = true)
    {
        var root = parent.CreateChild("Status " + target.Name);
        root.RectTransform!.Place(Vector2.Zero, Vector2.Zero, SIZE, new Vector2(0.5f, 1f));
        var bar = root.AddComponent<StatusBar>();
        bar.EntityId = entityId;
        bar.Target = target;
        bar.IsUnit = isUnit;
        // Looked up once, here; when the target has no such component at this moment, TargetDying
        // stays false.
        bar.death = target.GetComponent<DeathVisualise>();
        // Must follow the IsUnit assignment, because Build reads it to decide whether the level
        // circle and the figures are active.
        bar.Build(side, fraction, levelNumber, enemy);
        return bar;
    }

    /// <summary>
    /// Brings the values into range on entry, so a ratio of 1.2 waits as 1 and a health of -5 as 0.
    /// Nothing changes on the bar until DequeueHP.
    /// </summary>
    public void EnqueueHP(float ratio, int health)
    {
        hpQueue.Enqueue(Math.Clamp(ratio, 0f, 1f));
        hpFigures.Enqueue(Math.Max(0, health));
    }

    /// <summary>
    /// With nothing waiting, the bar keeps its last state.
    /// </summary>
    public void DequeueHP()
    {
        if (hpQueue.TryDequeue(out var ratio) && hpFigures.TryDequeue(out var health))
        {
            ShowHealth(ratio, health);
        }
    }

    /// <summary>
    /// The queue holds the caller's arrays themselves, not copies, so changing them before the
    /// matching DequeueBuffs would change what is shown.
    /// </summary>
    public void EnqueueBuffs(int[] ids, float[] ratios, int[] rounds) => buffQueue.Enqueue((ids, ratios, rounds));

    /// <summary>A buff whose ratio is spent is not shown; the slots beyond the row's length stay hidden.</summary>
    public void DequeueBuffs()
    {
        // No waiting snapshot leaves the current row as it is; an empty snapshot, by contrast,
        // clears it.
        if (!buffQueue.TryDequeue(out var snapshot))
        {
            return;
        }

        var shown = new List<int>();
        var rounds = new List<int>();
        // Every slot is hidden first, since the new snapshot may fill fewer slots than the last
        // one.
        foreach (var (slot, _, _) in buffSlots)
        {
            slot.SetActive(false);
        }

        // k walks the snapshot while shown.Count walks the slots, so skipped buffs leave no gap.
        // Ids 7, 9, 4 with ratios 0.5, 0, 1 and rounds 2, 0 put buff 7 in slot 0 with "2", skip 9,
        // and put 4 in slot 1 with "0", as it has no rounds entry.
        for (var k = 0; k < snapshot.Ids.Length && shown.Count < BUFF_SLOTS; k++)
        {
            // A buff without a ratio entry counts as spent.
            if (k >= snapshot.Ratios.Length || snapshot.Ratios[k] <= 0f)
            {
                continue;
            }

            var left = k < snapshot.Rounds.Length ? snapshot.Rounds[k] : 0;
            var (slot, icon, label) = buffSlots[shown.Count];
            icon.Picture = BuffIcon(snapshot.Ids[k]);
            icon.FillAmount = snapshot.Ratios[k];
            label.Value = left.ToString(CultureInfo.InvariantCulture);
            slot.SetActive(true);
            shown.Add(snapshot.Ids[k]);
            rounds.Add(left);
        }

        ShownBuffs = shown;
        ShownRounds = rounds;
    }

    /// <summary>
    /// Writes to the bar at once, past the queue, and takes the values as given; the clamping is
    /// done in EnqueueHP, so a direct caller must pass a ratio from 0 to 1. States still waiting
    /// will overwrite it when dequeued.
    /// </summary>
    public void ShowHealth(float ratio, int health)
    {
        ShownRatio = ratio;
        ShownHealth = health;
        fill.FillAmount = ratio;
        figures.Value = health.ToString(CultureInfo.InvariantCulture);
    }

    private void Build(Color side, Color fraction, int levelNumber, bool enemy)
    {
        var track = SceneObject.CreateChild("Track");
        track.RectTransform!.Place(Vector2.Zero, new Vector2(20f, 17f), TRACK_SIZE, Vector2.Zero);
        track.AddComponent<Image>(i => i.Color = TRACK);
        var fillObject = track.CreateChild("Fill");
        fillObject.RectTransform!.Stretch().SizeDelta = new Vector2(-2f, -2f);
        fill = fillObject.AddComponent<Image>(i => i.Color = side);

        var circle = SceneObject.CreateChild("Fraction");
        // The circle is made for turrets and obstacles too, only inactive; the level text is its
        // child and is hidden with it.
        circle.SetActive(IsUnit);
        circle.RectTransform!.Place(Vector2.Zero, new Vector2(2f, 14f), new Vector2(15f, 15f), Vector2.Zero);
        circle.AddComponent<Image>(i => i.Color = fraction);
        var level = Label(circle, "Level", 11f, Vector2.Zero, new Vector2(15f, 15f), new Color(0.05f, 0.05f, 0.07f));
        // A level of 0 or less leaves the circle blank.
        level.Value = levelNumber > 0 ? levelNumber.ToString(CultureInfo.InvariantCulture) : "";

        figures = Label(SceneObject, "Figures", 13f, new Vector2(20f, 0f), new Vector2(TRACK_SIZE.X, 15f), FIGURES);
        figures.Alignment = TextAlignment.Right;
        figures.SceneObject.SetActive(IsUnit);
        // Shares the row above the track with the figures: the mark is aligned left and the
        // figures right, so both fit over one bar.
        enemyMark = Label(SceneObject, "Enemy mark", 12f, new Vector2(20f, 0f), new Vector2(44f, 15f), side);
        enemyMark.Alignment = TextAlignment.Left;
        enemyMark.Value = enemy ? ENEMY_MARK : "";

        for (var k = 0; k < BUFF_SLOTS; k++)
        {
            var slot = SceneObject.CreateChild("Buff " + k);
            // Slots are 16 wide at a step of 18, so they start at 20, 38, 56 and 74; the last ends
            // at 90, inside the bar's width of 94. More slots or a wider step would need a wider
            // SIZE.
            slot.RectTransform!.Place(Vector2.Zero, new Vector2(20f + k * 18f, 28f), new Vector2(16f, 12f), Vector2.Zero);
            var icon = slot.AddComponent<Image>(i => i.FillDirection = FillDirection.Horizontal);
            var rounds = Label(slot, "Rounds", 11f, Vector2.Zero, new Vector2(16f, 13f), Color.Black);
            slot.SetActive(false);
            buffSlots.Add((slot, icon, rounds));
        }
    }

    /// <summary>
    /// Centres the text by default; Build changes the alignment afterwards for the figures and the
    /// enemy mark.
    /// </summary>
    private static Text Label(SceneObject parent, string name, float size, Vector2 position, Vector2 box, Color color)
    {
        var label = parent.CreateChild(name);
        label.RectTransform!.Place(new Vector2(0f, 0f), position, box, Vector2.Zero);
        return label.AddComponent<Text>(t =>
        {
            t.FontSize = size;
            t.Color = color;
            t.Alignment = TextAlignment.Center;
        });
    }
}
