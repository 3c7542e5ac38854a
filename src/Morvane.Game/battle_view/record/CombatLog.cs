using System.Globalization;
using Morvane.Model.Battle;

namespace Morvane.View.Battle;

/// <summary>One line of the combat log, with the round it happened in.</summary>
public sealed record CombatLogEntry(int Round, string Text);

/// <summary>
/// The battle told in lines: every hit, heal, buff, summon and death with its numbers, each side's names
/// in its colour. It also keeps the tally of the end-of-battle summary.
/// </summary>
public sealed class CombatLog(IEntityNames names)
{
    public const string HUMAN_COLOR = "#5aa8ff";
    public const string COMPUTER_COLOR = "#ff6a55";
    public const string NEUTRAL_COLOR = "#aab6c4";
    private const string CRITICAL_COLOR = "#f2c46d";
    private const string HEAL_COLOR = "#6fdc8c";

    private readonly List<CombatLogEntry> entries = [];
    private int lastActor = -1;

    public IReadOnlyList<CombatLogEntry> Entries => entries;

    /// <summary>The entity that acted last: a summon that appears is its deed.</summary>
    public int LastActor => lastActor;

    public BattleSummary Summary { get; } = new();

    /// <summary>Raised after each new line.</summary>
    public event Action<CombatLogEntry>? Added;

    /// <summary>The round the battle is in; a new round gets a line of its own.</summary>
    public void OnRound(int round)
    {
        if (round <= Summary.Rounds)
        {
            return;
        }

        Summary.Rounds = round;
        Add($"<color=#7d8a99>Round {Number(round)}</color>");
    }

    public void OnAttack(int id, int shots)
    {
        lastActor = id;
        Add($"{Name(id)} fires {Count(shots, "shot")}");
    }

    public void OnTurretAttack(int id)
    {
        lastActor = id;
        Add($"{Name(id)} fires");
    }

    public void OnSkillUse(int casterId, int skillId)
    {
        lastActor = casterId;
        Add($"{Name(casterId)} uses {names.SkillName(skillId)}");
    }

    /// <summary>The line tells the hit; the summary counts <paramref name="healthLost"/>, the health it actually took.</summary>
    public void OnTakeDamage(int id, int amount, int healthLost, bool isCritical)
    {
        var critical = isCritical ? $" <color={CRITICAL_COLOR}>critical</color>" : "";
        Add($"{Name(id)} takes {Number(amount)} damage{critical}");
        Summary.CountDamage(names.IsHuman(id), healthLost);
    }

    public void OnTakeHeal(int id, int amount)
    {
        Add($"{Name(id)} heals <color={HEAL_COLOR}>{Number(amount)}</color>");
        if (names.IsHuman(id))
        {
            Summary.HealingDone += amount;
        }
    }

    public void OnApplyBuff(int unitId, int buffId) => Add($"{Name(unitId)} gains {names.BuffName(buffId)}");

    public void OnRemoveBuff(int unitId, int buffId) => Add($"{names.BuffName(buffId)} wears off {Name(unitId)}");

    public void OnSpawn(int id, int type)
    {
        var what = SpawnWord(type);
        Add(lastActor >= 0 ? $"{Name(lastActor)} {what}" : $"{Name(id)} appears");
    }

    public void OnDestroy(int id)
    {
        Add($"{Name(id)} is destroyed");
        Summary.CountDestruction(names.IsHuman(id), names.IsUnit(id));
    }

    /// <summary>"deploys a turret", "lays a mine", "calls a clone".</summary>
    public static string SpawnWord(int type) => (SpawnTypes)type switch
    {
        SpawnTypes.turret => "deploys a turret",
        SpawnTypes.unitFast or SpawnTypes.unitRegular => "calls a clone",
        SpawnTypes.medkit => "drops a medkit",
        _ => "lays a mine",
    };

    private void Add(string text)
    {
        var entry = new CombatLogEntry(Summary.Rounds, text);
        entries.Add(entry);
        Added?.Invoke(entry);
    }

    private string Name(int id) => $"<color={ColorOf(names, id)}>{names.NameOf(id)}</color>";

    /// <summary>The side's colour; obstacles belong to no side.</summary>
    public static string ColorOf(IEntityNames names, int id) =>
        names.IsHuman(id) ? HUMAN_COLOR : names.NameOf(id) == EntityNames.OBSTACLE ? NEUTRAL_COLOR : COMPUTER_COLOR;

    private static string Number(int amount) => amount.ToString(CultureInfo.InvariantCulture);

    private static string Count(int n, string word) => n == 1 ? "1 " + word : Number(n) + " " + word + "s";
}
