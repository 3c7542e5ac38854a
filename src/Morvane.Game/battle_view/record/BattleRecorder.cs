using Morvane.Controller;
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
    private IBattleHudData? data;

    public CombatLog? Log { get; private set; }

    public ActionCaptions? Captions { get; set; }

    public EntityNames? Names => names;

    public void Init(EntityNames entityNames, IBattleHudData battle)
    {
        names = entityNames;
        data = battle;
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
        MovenentBehaviour.OnUnitMove += OnMove;
    }

    /// <summary>
    /// Mirrors OnEnable: the events are static, so a handler left subscribed would keep this
    /// component reachable and still recording.
    /// </summary>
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
        MovenentBehaviour.OnUnitMove -= OnMove;
    }

    /// <summary>
    /// The round check comes first, because the log stamps each line with the round it last heard
    /// of; the attack would otherwise be entered under the previous one.
    /// </summary>
    private void OnAttack(int id, int x, int y, int shots)
    {
        CheckRound();
        Log?.OnAttack(id, shots);
        Caption(id, "fires");
    }

    private void OnTurretAttack(int id, int x, int y)
    {
        CheckRound();
        Log?.OnTurretAttack(id);
    }

    private void OnSkillUse(int casterId, int skillId)
    {
        CheckRound();
        Log?.OnSkillUse(casterId, skillId);
        Caption(casterId, "uses " + names?.SkillName(skillId));
    }

    /// <summary>
    /// A move adds no line of its own, but it can be the first action of a round.
    /// </summary>
    private void OnMove(int id, int x, int y) => CheckRound();

    private void OnTakeDamage(int id, int amount, bool isCritical, bool isInstant) => Log?.OnTakeDamage(id, amount, Lost(id, amount), isCritical);

    private void OnDestroy(int id, bool isInstant) => Log?.OnDestroy(id);

    private void OnTakeHeal(int id, int amount) => Log?.OnTakeHeal(id, Math.Min(amount, data?.LastHealthGained(id) ?? amount));

    // The summary counts the health a hit took, not its overkill.
    private int Lost(int id, int amount) => Math.Min(amount, data?.LastHealthLost(id) ?? amount);

    private void OnApplyBuff(int unitId, int buffId) => Log?.OnApplyBuff(unitId, buffId);

    private void OnRemoveBuff(int unitId, int buffId) => Log?.OnRemoveBuff(unitId, buffId);

    private void OnSpawn(int id, int type, int x, int y, int playerId, int typeId)
    {
        CheckRound();
        // Must precede the log call, which may look up the new entity's name: with no actor yet, a
        // turret is logged as "turret appears".
        names?.RememberSpawn(id, type, playerId, typeId);
        Log?.OnSpawn(id, type);
        // LastActor is -1 until something has acted; such a spawn gets no caption.
        if (Log?.LastActor is { } actor and >= 0)
        {
            // Overwrites the summoner's caption if it is still the last one waiting, so "uses ..."
            // becomes "deploys a turret" rather than both showing.
            Caption(actor, CombatLog.SpawnWord(type), replacesSkillCaption: true);
        }
    }

    /// <summary>Rounds have no event of their own: each action looks whether a new one has begun.</summary>
    private void CheckRound()
    {
        if (data is not null)
        {
            // Repeated calls are harmless: the log starts at round 1, adds "Round 2" on the first
            // 2 and ignores further 2s.
            Log?.OnRound(data.GetRound());
        }
    }

    /// <summary>Only the computer's actions get a caption; the player knows what they did.</summary>
    private void Caption(int actor, string deed, bool replacesSkillCaption = false)
    {
        if (names is not null && !names.IsHuman(actor))
        {
            var name = names.NameOf(actor);
            Captions?.Show(actor, char.ToUpperInvariant(name[0]) + name[1..] + " " + deed, replacesSkillCaption);
        }
    }
}
