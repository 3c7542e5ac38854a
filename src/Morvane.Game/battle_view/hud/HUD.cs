using System.Numerics;
using Morvane.Art;
using Morvane.Controller;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.View.Battle;

/// <summary>
/// The status bars over the battle's units, turrets and obstacles. The model is already in its final state
/// when the steps are queued, so each damage, heal or buff step takes a snapshot of every bar when it is
/// queued and shows it when it plays: a bar drops when the hit is seen. A bar whose shown health is 0, or
/// whose entity's view is hidden, is hidden.
/// </summary>
public sealed class HUD : Component, IBattleHud, IBattleDataReader
{
    private const float BAR_HEIGHT = 1.7f;
    private const float LOW_BAR_HEIGHT = 1.15f;
    private const float FORWARD_SHIFT = 0.25f;
    private static readonly Vector2 BAR_HALF = new(0f, StatusBar.SIZE.Y / 2f);

    private readonly List<StatusBar> bars = [];
    private readonly List<StatusBar> shownBars = [];
    private readonly List<ScreenSpread.Box> boxes = [];
    private readonly List<Vector2> anchors = [];
    private readonly ScreenSpread spread = new();
    private DataTransfer? data;
    private int spawnedSeen;

    public BattleViewContext? Context { get; set; }

    public int HumanPlayerId { get; set; }

    /// <summary>A fraction's colour by its id.</summary>
    public Func<int, Color> FractionColor { get; set; } = id => Palette.For((Model.Fraction.FractionID)id).Accent;

    /// <summary>A buff's icon by its id.</summary>
    public Func<int, Picture?> BuffIcon { get; set; } = _ => null;

    public IReadOnlyList<StatusBar> UnitStatuses => bars;

    public StatusBar? BarOf(int id) => bars.Find(b => b.EntityId == id);

    public void Init(DataTransfer d)
    {
        data = d;
        if (Context is not null)
        {
            Context.UnitsData = d;
        }

        foreach (var bar in bars)
        {
            ShowNow(bar);
        }
    }

    public void OnUnitEnable(UnitView u) => Register(u.SceneObject, u.Id, isUnit: true);

    public void EnqueueHP()
    {
        if (data is null)
        {
            return;
        }

        foreach (var bar in bars)
        {
            var max = data.GetEntityMaxHP(bar.EntityId);
            var hp = data.GetEntityHP(bar.EntityId);
            bar.EnqueueHP(max > 0 ? (float)hp / max : 0f, hp);
        }
    }

    public void DequeueHP()
    {
        foreach (var bar in bars)
        {
            bar.DequeueHP();
        }
    }

    public void EnqueueBuffs()
    {
        if (data is null)
        {
            return;
        }

        foreach (var bar in bars)
        {
            if (!bar.Target.IsDestroyed)
            {
                bar.EnqueueBuffs(data.GetBuffsID(bar.EntityId), data.GetBuffsDurrationRatio(bar.EntityId), data.GetBuffsRoundsLeft(bar.EntityId));
            }
        }
    }

    public void DequeueBuffs()
    {
        foreach (var bar in bars)
        {
            bar.DequeueBuffs();
        }
    }

    /// <summary>In the late phase, after the units have moved in this frame.</summary>
    protected override void OnLateUpdate()
    {
        RegisterNewEntities();
        var camera = Host.World.MainCamera;
        var canvas = SceneObject.GetComponentInParent<Canvas>();
        if (camera is null || canvas is null)
        {
            return;
        }

        shownBars.Clear();
        boxes.Clear();
        anchors.Clear();
        foreach (var bar in bars)
        {
            var shown = !bar.Target.IsDestroyed && bar.Target.ActiveInHierarchy && bar.ShownRatio > 0f && !bar.TargetDying;
            if (bar.SceneObject.ActiveSelf != shown)
            {
                bar.SceneObject.SetActive(shown);
            }

            if (shown)
            {
                var world = bar.Target.Transform.Position + FORWARD_SHIFT * bar.Target.Transform.Forward;
                world.Y = bar.IsUnit ? BAR_HEIGHT : LOW_BAR_HEIGHT;
                var point = camera.WorldToWindowPoint(world, Host.Backend.WindowSize);
                // The bar stands on the point: it is the bottom centre of its rectangle.
                var anchor = new Vector2(point.X, point.Y) / canvas.ScaleFactor;
                shownBars.Add(bar);
                anchors.Add(anchor);
                boxes.Add(new ScreenSpread.Box(anchor, anchor - BAR_HALF, StatusBar.SIZE));
            }
        }

        // Bars of figures that stand close are pushed apart, so none covers another.
        var centres = spread.Arrange(boxes, anchors);
        for (var i = 0; i < shownBars.Count; i++)
        {
            var bottom = centres[i] + BAR_HALF;
            // Whole canvas units: a bar that has not moved by one leaves the interface's layout alone.
            var place = new Vector2(MathF.Round(bottom.X), MathF.Round(bottom.Y));
            var rect = shownBars[i].SceneObject.RectTransform!;
            if (rect.AnchoredPosition != place)
            {
                rect.AnchoredPosition = place;
            }
        }
    }

    /// <summary>Turrets and obstacles have no view event of their own: they are picked up as the spawner makes them.</summary>
    private void RegisterNewEntities()
    {
        var spawned = Context?.Spawner?.SpawnedEntities;
        if (spawned is null)
        {
            return;
        }

        for (; spawnedSeen < spawned.Count; spawnedSeen++)
        {
            var view = spawned[spawnedSeen];
            if (view.GetComponent<ViewId>() is { } id && view.GetComponent<UnitView>() is null && view.GetComponent<MineView>() is null)
            {
                Register(view, id.Id, isUnit: false);
            }
        }
    }

    private void Register(SceneObject view, int id, bool isUnit)
    {
        if (BarOf(id) is not null)
        {
            return;
        }

        var playerId = data?.GetPlayerID(id) ?? view.GetComponent<ViewId>()?.PlayerId ?? -1;
        if (!isUnit)
        {
            playerId = view.GetComponent<ViewId>()?.PlayerId ?? -1;
        }

        var human = playerId == HumanPlayerId;
        var side = human ? Palette.HumanSide : data?.IsObstacle(id) == true ? Palette.Steel : Palette.ComputerSide;
        var fraction = isUnit && data is not null ? FractionColor(data.GetFraction(id)) : Palette.Steel;
        var level = isUnit ? data?.GetLevel(id) ?? 0 : 0;
        var bar = StatusBar.Create(SceneObject, view, id, side, fraction, level, enemy: isUnit && !human, isUnit);
        bar.BuffIcon = BuffIcon;
        bars.Add(bar);
        ShowNow(bar);
    }

    private void ShowNow(StatusBar bar)
    {
        if (data is null)
        {
            return;
        }

        var max = data.GetEntityMaxHP(bar.EntityId);
        var hp = data.GetEntityHP(bar.EntityId);
        if (max > 0)
        {
            bar.ShowHealth((float)hp / max, hp);
        }
    }
}
