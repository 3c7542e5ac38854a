namespace Morvane.Model;

/// <summary>
/// The numbers of a hero or item: seven statistics that grow with the level, the shards toward the
/// next level and the gear score. A value record: copies share their increment lists.
/// </summary>
public record struct Stats
{
    private int level;
    private List<int>? hpDeltas;
    private int hp;
    private List<int>? attackDamageDeltas;
    private int attackDamage;
    private List<int>? skillDamageDeltas;
    private int skillDamage;
    private List<int>? skillTreatmentDeltas;
    private int skillTreatment;
    private List<int>? accuracyDeltas;
    private int accuracy;
    private List<int>? attackRangeDeltas;
    private int attackRange;
    private List<int>? moveRangeDeltas;
    private int moveRange;
    private List<int>? shardMilestoneDeltas;
    private int shardMilestone;
    private int gearDelta;
    private int gear;
    private int currentShards;

    public Stats() : this(0)
    {
    }

    public Stats(int possibleLevel)
    {
        var capacity = Math.Max(possibleLevel, 0);
        hpDeltas = new List<int>(capacity);
        attackDamageDeltas = new List<int>(capacity);
        skillDamageDeltas = new List<int>(capacity);
        skillTreatmentDeltas = new List<int>(capacity);
        accuracyDeltas = new List<int>(capacity);
        attackRangeDeltas = new List<int>(capacity);
        moveRangeDeltas = new List<int>(capacity);
        shardMilestoneDeltas = new List<int>(capacity);
    }

    public int Level { readonly get => level; set => level = value; }
    public int CurrentShards { readonly get => currentShards; set => currentShards = value; }

    public int HP { readonly get => Effective(hp, hpDeltas); set => hp = value; }
    public int AttackDamage { readonly get => Effective(attackDamage, attackDamageDeltas); set => attackDamage = value; }
    public int SkillDamage { readonly get => Effective(skillDamage, skillDamageDeltas); set => skillDamage = value; }
    public int SkillTreatment { readonly get => Effective(skillTreatment, skillTreatmentDeltas); set => skillTreatment = value; }
    public int Accuracy { readonly get => Effective(accuracy, accuracyDeltas); set => accuracy = value; }
    public int AttackRange { readonly get => Effective(attackRange, attackRangeDeltas); set => attackRange = value; }
    public int MoveRange { readonly get => Effective(moveRange, moveRangeDeltas); set => moveRange = value; }
    public int ShardMilestone { readonly get => Effective(shardMilestone, shardMilestoneDeltas); set => shardMilestone = value; }

    /// <summary>The gear score: the base below level 2, then the base plus level times the per-level gain.</summary>
    public int Gear { readonly get => level < 2 ? gear : gear + level * gearDelta; set => gear = value; }

    public int GearDelta { readonly get => gearDelta; set => gearDelta = value; }

    // A sum of statistics (a hero's total) has no increment lists; asked for one, it shows an empty list.
    public List<int> HPDeltas { readonly get => hpDeltas ?? []; set => hpDeltas = value; }
    public List<int> AttackDamageDeltas { readonly get => attackDamageDeltas ?? []; set => attackDamageDeltas = value; }
    public List<int> SkillDamageDeltas { readonly get => skillDamageDeltas ?? []; set => skillDamageDeltas = value; }
    public List<int> SkillTreatmentDeltas { readonly get => skillTreatmentDeltas ?? []; set => skillTreatmentDeltas = value; }
    public List<int> AccuracyDeltas { readonly get => accuracyDeltas ?? []; set => accuracyDeltas = value; }
    public List<int> AttackRangeDeltas { readonly get => attackRangeDeltas ?? []; set => attackRangeDeltas = value; }
    public List<int> MoveRangeDeltas { readonly get => moveRangeDeltas ?? []; set => moveRangeDeltas = value; }
    public List<int> ShardMilestoneDeltas { readonly get => shardMilestoneDeltas ?? []; set => shardMilestoneDeltas = value; }

    /// <summary>The gear score without what the levels added; opponent items are matched by it.</summary>
    public readonly int GetInitialItemGearscore() => Gear - level * gearDelta;

    /// <summary>Takes over the seven statistics and their increment lists (shared, not duplicated).</summary>
    public void CopyData(Stats stats)
    {
        hp = stats.hp;
        hpDeltas = stats.hpDeltas;
        attackDamage = stats.attackDamage;
        attackDamageDeltas = stats.attackDamageDeltas;
        skillDamage = stats.skillDamage;
        skillDamageDeltas = stats.skillDamageDeltas;
        skillTreatment = stats.skillTreatment;
        skillTreatmentDeltas = stats.skillTreatmentDeltas;
        accuracy = stats.accuracy;
        accuracyDeltas = stats.accuracyDeltas;
        attackRange = stats.attackRange;
        attackRangeDeltas = stats.attackRangeDeltas;
        moveRange = stats.moveRange;
        moveRangeDeltas = stats.moveRangeDeltas;
    }

    /// <summary>Zeroes the level and the seven base statistics; increments, milestone, gear and shards stay.</summary>
    public void Reset()
    {
        level = 0;
        hp = 0;
        attackDamage = 0;
        skillDamage = 0;
        skillTreatment = 0;
        accuracy = 0;
        attackRange = 0;
        moveRange = 0;
    }

    /// <summary>Spends the shards of the current milestone and changes the level.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The level would drop below 0.</exception>
    public void ModifyLevelBy(int amount)
    {
        if (amount < 0 && level + amount < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(amount), amount, $"Level {level} cannot be lowered by {-amount}.");
        }

        var milestone = ShardMilestone;
        currentShards = Math.Max(currentShards - milestone, 0);
        level += amount;
    }

    /// <summary>Adds another record's effective statistics at its own level and its gear score.</summary>
    internal void Add(Stats other)
    {
        hp += other.HP;
        attackDamage += other.AttackDamage;
        skillDamage += other.SkillDamage;
        skillTreatment += other.SkillTreatment;
        accuracy += other.Accuracy;
        attackRange += other.AttackRange;
        moveRange += other.MoveRange;
        gear += other.Gear;
    }

    private readonly int Effective(int baseValue, List<int>? deltas) => LevelDeltas.ForEntityLevel(baseValue, deltas, level);
}
