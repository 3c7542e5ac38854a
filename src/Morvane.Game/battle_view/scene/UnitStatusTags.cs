using System.Globalization;
using System.Numerics;
using Morvane.Art;
using Morvane.Controller;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.View.Battle;

/// <summary>
/// Stands in for the HUD's status bars: a health bar in the side's colour with the health in figures over
/// every unit's head. Health is taken as a snapshot when a hit or heal is queued and shown when its step
/// plays, so a bar drops with the hit on screen, not when the model computed it. The tags follow their units
/// in the late phase, after the units have moved in this frame.
/// </summary>
public sealed class UnitStatusTags : Component, IBattleHud, IBattleDataReader
{
    private const float HEAD_HEIGHT = 1.75f;
    private static readonly Vector2 TAG_SIZE = new(64f, 22f);
    private static readonly Vector2 BAR_SIZE = new(56f, 7f);
    private static readonly Color BAR_TRACK = new(0.05f, 0.06f, 0.08f, 0.85f);
    private static readonly Color FIGURES = new(0.94f, 0.95f, 0.97f);

    private readonly List<Tag> tags = [];
    private readonly Queue<int[]> healthSnapshots = new();
    private IUnitsData? data;

    /// <summary>The presentation's services; the data bridge is handed on to them as well.</summary>
    public BattleViewContext? Context { get; set; }

    public int Count => tags.Count;

    public void Init(DataTransfer data)
    {
        this.data = data;
        if (Context is not null)
        {
            Context.UnitsData = data;
        }

        foreach (var tag in tags)
        {
            tag.Show(data.GetCurrHP(tag.Unit.Id), data.GetMaxHP(tag.Unit.Id));
        }
    }

    public void OnUnitEnable(UnitView u)
    {
        var root = Host.CreateInterfaceObject("Status " + u.SceneObject.Name, SceneObject);
        root.RectTransform!.Place(Vector2.Zero, Vector2.Zero, TAG_SIZE, new Vector2(0.5f, 1f));
        var track = root.CreateChild("Bar");
        track.RectTransform!.Place(new Vector2(0.5f, 1f), Vector2.Zero, BAR_SIZE, new Vector2(0.5f, 1f));
        track.AddComponent<Image>(i =>
        {
            i.Color = BAR_TRACK;
            i.BlocksPointer = false;
        });
        var fill = track.CreateChild("Fill");
        fill.RectTransform!.Stretch().SizeDelta = new Vector2(-2f, -2f);
        var fillImage = fill.AddComponent<Image>(i =>
        {
            i.Color = SideColor(u);
            i.BlocksPointer = false;
        });
        var figures = root.CreateChild("Figures");
        figures.RectTransform!.Stretch().SizeDelta = new Vector2(0f, -BAR_SIZE.Y);
        figures.RectTransform.AnchoredPosition = new Vector2(0f, -BAR_SIZE.Y / 2f - 1f);
        var text = figures.AddComponent<Text>(t =>
        {
            t.FontSize = 15f;
            t.Color = FIGURES;
            t.Alignment = TextAlignment.Center;
        });
        var tag = new Tag(u, root, fillImage, text);
        tags.Add(tag);
        if (data is not null)
        {
            tag.Show(data.GetCurrHP(u.Id), data.GetMaxHP(u.Id));
        }
    }

    public void EnqueueHP()
    {
        if (data is null)
        {
            return;
        }

        var snapshot = new int[tags.Count];
        for (var i = 0; i < tags.Count; i++)
        {
            snapshot[i] = data.GetCurrHP(tags[i].Unit.Id);
        }

        healthSnapshots.Enqueue(snapshot);
    }

    public void DequeueHP()
    {
        if (data is null || !healthSnapshots.TryDequeue(out var snapshot))
        {
            return;
        }

        // A summon registered after the snapshot keeps its health until the next one.
        for (var i = 0; i < snapshot.Length; i++)
        {
            tags[i].Show(snapshot[i], data.GetMaxHP(tags[i].Unit.Id));
        }
    }

    public void EnqueueBuffs()
    {
    }

    public void DequeueBuffs()
    {
    }

    protected override void OnLateUpdate()
    {
        var camera = Host.World.MainCamera;
        var canvas = SceneObject.GetComponentInParent<Canvas>();
        if (camera is null || canvas is null)
        {
            return;
        }

        foreach (var tag in tags)
        {
            var shown = !tag.Unit.IsDestroyed && tag.Unit.SceneObject.ActiveInHierarchy;
            tag.Root.SetActive(shown);
            if (shown)
            {
                var point = camera.WorldToWindowPoint(tag.Unit.Transform.Position + new Vector3(0f, HEAD_HEIGHT, 0f), Host.Backend.WindowSize);
                tag.Root.RectTransform!.AnchoredPosition = new Vector2(point.X, point.Y) / canvas.ScaleFactor;
            }
        }
    }

    private Color SideColor(UnitView u) =>
        data?.GetPlayerID(u.Id) == Context?.HumanPlayerId ? Palette.HumanSide : Palette.ComputerSide;

    private sealed class Tag(UnitView unit, SceneObject root, Image fill, Text figures)
    {
        private int shownHp = int.MinValue;

        public UnitView Unit => unit;

        public SceneObject Root => root;

        public void Show(int hp, int maxHp)
        {
            if (hp == shownHp)
            {
                return;
            }

            shownHp = hp;
            fill.FillAmount = maxHp > 0 ? Math.Clamp((float)hp / maxHp, 0f, 1f) : 0f;
            figures.Value = Math.Max(hp, 0).ToString(CultureInfo.InvariantCulture);
        }
    }
}
