using System.Numerics;
using Morvane.Engine.Objects;
using Morvane.Engine.Sequences;

namespace Morvane.View.Battle;

/// <summary>
/// Creates the entity views and finds them by entity id. A summon's view is made at once but held hidden
/// until the spawner's own step shows it rising out of the ground.
/// </summary>
public sealed class EntitySpawner : Visualisation
{
    public const float RISE_DEPTH = 0.3f;
    public const float RISE_RATE = 2f;
    private const float FACING_RIGHT_DEGREES = 90f;

    private readonly Queue<SceneObject> spawnQueue = new();
    private readonly List<SceneObject> spawnedEntities = [];

    /// <summary>Unit templates by model number (the battle entry passes the side's player id).</summary>
    public Func<int, ViewTemplate?> UnitTemplates { get; set; } = _ => null;

    /// <summary>Obstacle templates: 0 normal, 1 deadly.</summary>
    public IReadOnlyList<ViewTemplate?> ObstacleTemplates { get; set; } = [];

    /// <summary>Summon templates by spawn type (0 turret, 1 to 6 mines, 7 and 8 clones, 9 medkit) and the summoner's player id.</summary>
    public Func<int, int, ViewTemplate?> SummonTemplates { get; set; } = (_, _) => null;

    public IReadOnlyList<SceneObject> SpawnedEntities => spawnedEntities;

    public SceneObject? CreateUnit(int id, int x, int y, int templateNumber, int playerId, int typeId, int weaponId)
    {
        var unit = CreateInstance(UnitTemplates(templateNumber), "unit", templateNumber, id, x, y, playerId, typeId, active: true);
        if (unit is null)
        {
            return null;
        }

        unit.GetComponentInChildren<WeaponSwitcher>(includeInactive: true)?.SelectRegularSize(weaponId);

        // The two sides face each other across the field.
        var degrees = x == 0 ? FACING_RIGHT_DEGREES : -FACING_RIGHT_DEGREES;
        unit.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
        return unit;
    }

    public SceneObject? CreateObstacle(int id, int x, int y, int templateNumber, int playerId) =>
        CreateInstance(ObstacleTemplates.At(templateNumber), "obstacle", templateNumber, id, x, y, playerId, 0, active: true);

    /// <summary>A summon appeared in the model: its view waits hidden for its step.</summary>
    public void OnSpawn(int id, int type, int x, int y, int playerId, int typeId)
    {
        var summon = CreateInstance(SummonTemplates(type, playerId), "summon", type, id, x, y, playerId, typeId, active: false);
        if (summon is null)
        {
            return;
        }

        spawnQueue.Enqueue(summon);
        AddToQueue();
    }

    /// <summary>The first view made for the id that still exists; a view hidden by its death still counts.</summary>
    public SceneObject? GetBy(int id)
    {
        foreach (var entity in spawnedEntities)
        {
            if (!entity.IsDestroyed && entity.GetComponent<ViewId>() is { } viewId && viewId.Id == id)
            {
                return entity;
            }
        }

        Host.Log.Error("no entity of id " + id);
        return null;
    }

    public override void Visualise()
    {
        while (spawnQueue.Count > 0)
        {
            var summon = spawnQueue.Dequeue();
            if (!summon.IsDestroyed)
            {
                summon.SetActive(true);
                this.PlaySound(BattleTones.SUMMON);
                StartSequence(Rise(summon));
                return;
            }
        }
    }

    private SceneObject? CreateInstance(ViewTemplate? template, string kind, int number, int id, int x, int y, int playerId, int typeId, bool active)
    {
        if (template is null)
        {
            Host.Log.Error($"no {kind} template {number} for entity {id}");
            return null;
        }

        var created = template.Instantiate(Host, FieldView.HexToWorldPos(x, y), Quaternion.Identity, SceneObject, active);
        spawnedEntities.Add(created);
        (created.GetComponent<ViewId>() ?? created.AddComponent<ViewId>()).Init(id, playerId);
        created.GetComponent<UnitView>()?.OnSpawn(typeId);
        return created;
    }

    private IEnumerator<Wait> Rise(SceneObject summon)
    {
        var place = summon.Transform.Position;
        for (var t = 0f; t < 1f; t += RISE_RATE * Clock.DeltaTime)
        {
            summon.Transform.Position = place with { Y = place.Y + RISE_DEPTH * t - RISE_DEPTH };
            yield return Wait.NextFrame;
        }

        summon.Transform.Position = place;
    }
}
