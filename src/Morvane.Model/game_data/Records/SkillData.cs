/*
 * Keeps a skill's base numbers beside per-level increments and works out the effective amount,
 * cooldown and range on each read, through LevelDeltas at the current Level. Setters replace the
 * base alone, so storing a value just read can count increments twice.
 */
using Morvane.Menu;

namespace Morvane.Model;

/// <summary>The numbers and texts of a skill. A value record: copies share the increment lists and the picture holder.</summary>
public record struct SkillData : IEntityData
{
    public int Id;
    public int Level;
    private SpriteHolder sprite;
    private List<int> amountDeltas;
    private int amount;
    private List<int> cooldownDeltas;
    private int cooldown;
    private List<int> rangeDeltas;
    private int range;
    public string Name;
    public string Info;

    public SkillData() : this(new SpriteHolder())
    {
    }

    /// <summary>
    /// A default record skips this and has null lists, which LevelDeltas reads as no increments.
    /// </summary>
    public SkillData(SpriteHolder sprite)
    {
        this.sprite = sprite;
        amountDeltas = [];
        cooldownDeltas = [];
        rangeDeltas = [];
        Name = string.Empty;
        Info = string.Empty;
    }

    public SkillData(SkillData other)
    {
        this = other;
    }

    /// <summary>
    /// Base 10 with increments 2 and 3 reads 10 at Level 0, 12 at Level 1 and 15 from Level 2 on.
    /// </summary>
    public int Amount { readonly get => LevelDeltas.ForSkillLevel(amount, amountDeltas, Level); set => amount = value; }
    public int Cooldown { readonly get => LevelDeltas.ForSkillLevel(cooldown, cooldownDeltas, Level); set => cooldown = value; }
    public int Range { readonly get => LevelDeltas.ForSkillLevel(range, rangeDeltas, Level); set => range = value; }

    /// <summary>
    /// Hands out the live list: adding to it changes every copy sharing it, while assigning a list
    /// affects this copy only.
    /// </summary>
    public List<int> AmountDeltas { readonly get => amountDeltas; set => amountDeltas = value; }
    public List<int> CooldownDeltas { readonly get => cooldownDeltas; set => cooldownDeltas = value; }
    public List<int> RangeDeltas { readonly get => rangeDeltas; set => rangeDeltas = value; }

    public readonly ISprite Sprite => Holder;

    readonly int IEntityData.ID => Id;
    public readonly EntityType Type => EntityType.Skill;

    /// <summary>A record made with <c>default</c> has no holder; it answers an empty one rather than none.</summary>
    internal readonly SpriteHolder Holder => sprite ?? new SpriteHolder();

    internal void DefineHolder(SpriteHolder holder) => sprite = holder;
}
