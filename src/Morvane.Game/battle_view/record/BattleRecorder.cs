using Morvane.Engine.Objects;
using Morvane.Model.Battle;

namespace Morvane.View.Battle;

/// <summary>
/// Hears the model's events for the combat log, the summary and the captions of the computer's actions.
/// It records at event time; the captions are queued so they show with the action they describe.
/// </summary>
public sealed class BattleRecorder : Component
{
    private EntityNames? names;

    public CombatLog? Log { get; private set; }

    public ActionCaptions? Captions { get; set; }

    public EntityNames? Names => names;

    public void Init(EntityNames entityNames)
    {
        names = entityNames;
        Log = new CombatLog(entityNames);
    }

    protected override void OnEnable()
    {
        AttackBehaviour.OnUnitAttack += OnAttack;
        Turret.OnTurretAttack += OnTurretAttack;
        SkillBehaviour.OnUnitSkillUse += OnSkillUse;
        BattleEntityBase.OnTakeDamage += OnTakeDamage;
        BattleEntityBase.OnDestroy += OnDestroy;
        Unit.OnTakeHeal += OnTakeHeal;
        Buff.OnApplyBuff += OnApplyBuff;
        Buff.OnRemoveBuff += OnRemoveBuff;
        Spawner.OnSpawn += OnSpawn;
    }

    protected override void OnDisable()
    {
        AttackBehaviour.OnUnitAttack -= OnAttack;
        Turret.OnTurretAttack -= OnTurretAttack;
        SkillBehaviour.OnUnitSkillUse -= OnSkillUse;
        BattleEntityBase.OnTakeDamage -= OnTakeDamage;
        BattleEntityBase.OnDestroy -= OnDestroy;
        Unit.OnTakeHeal -= OnTakeHeal;
        Buff.OnApplyBuff -= OnApplyBuff;
        Buff.OnRemoveBuff -= OnRemoveBuff;
        Spawner.OnSpawn -= OnSpawn;
    }

    private void OnAttack(int id, int x, int y, int shots)
    {
        Log?.OnAttack(id, shots);
        Caption(id, "fires");
    }

    private void OnTurretAttack(int id, int x, int y) => Log?.OnTurretAttack(id);

    private void OnSkillUse(int casterId, int skillId)
    {
        Log?.OnSkillUse(casterId, skillId);
        Caption(casterId, "uses " + names?.SkillName(skillId));
    }

    private void OnTakeDamage(int id, int amount, bool isCritical, bool isInstant) => Log?.OnTakeDamage(id, amount, isCritical);

    private void OnDestroy(int id, bool isInstant) => Log?.OnDestroy(id);

    private void OnTakeHeal(int id, int amount) => Log?.OnTakeHeal(id, amount);

    private void OnApplyBuff(int unitId, int buffId) => Log?.OnApplyBuff(unitId, buffId);

    private void OnRemoveBuff(int unitId, int buffId) => Log?.OnRemoveBuff(unitId, buffId);

    private void OnSpawn(int id, int type, int x, int y, int playerId, int typeId)
    {
        names?.RememberSpawn(id, type, playerId, typeId);
        Log?.OnSpawn(id, type);
        if (Log?.LastActor is { } actor and >= 0)
        {
            Caption(actor, CombatLog.SpawnWord(type), replacesSkillCaption: true);
        }
    }

    /// <summary>Only the computer's actions get a caption; the player knows what they did.</summary>
    private void Caption(int actor, string deed, bool replacesSkillCaption = false)
    {
        if (names is not null && !names.IsHuman(actor))
        {
            Captions?.Show(actor, names.NameOf(actor) + " " + deed, replacesSkillCaption);
        }
    }
}
