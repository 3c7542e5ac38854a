using Morvane.Menu;
using Morvane.Model.Battle;
using Morvane.Platform;

namespace Morvane.Model;

/// <summary>A skill of the catalogue: a hero's own skill or the one a gun or implant adds to its wearer.</summary>
public partial class Skill(SkillData data) : IGenerated
{
    public BehaviourTypes BehaviourType;
    private SkillData data = data;
    public BuffData? AssignedBuff;
    public bool CanBeCastedOnAlly = true;
    public bool CanBeCastedOnEnemy = true;
    public int Damage;
    public bool Stun;
    public bool Root;
    public bool Area;
    public int Type = 1;

    public Skill() : this(new SkillData())
    {
    }

    public int Id => data.Id;
    public int Amount => data.Amount;
    public int Cooldown => data.Cooldown;
    public int Range => data.Range;
    public string Name => data.Name;
    public string Info => data.Info;
    public SkillData Data => data;
    public ISprite Sprite => data.Sprite;

    /// <summary>Sets the skill's level and that of the buff it carries.</summary>
    public void SetLevel(int level)
    {
        data.Level = level;
        if (AssignedBuff is not null)
        {
            AssignedBuff.Level = level;
        }
    }

    /// <summary>A copy with its own record and its own buff, so levelling it changes neither this skill nor its buff.</summary>
    public Skill Copy()
    {
        var copy = (Skill)MemberwiseClone();
        copy.AssignedBuff = AssignedBuff?.Copy();
        return copy;
    }

    public void Reset()
    {
        data.Name = string.Empty;
        data.Info = string.Empty;
        data.Level = 0;
        data.Amount = 0;
        data.Cooldown = 0;
        data.Range = 0;
        // A fresh holder: the old one may be shared with the catalogue skill this one was generated from.
        data.DefineHolder(new SpriteHolder());
    }

    /// <exception cref="IndexOutOfRangeException">The record is not a skill's; nothing changes.</exception>
    public void GenerateFrom(string entityName, IEntityData data, ModelTemplate? template)
    {
        if (data is not SkillData { Type: EntityType.Skill } source)
        {
            throw EntityGeneration.Mismatch(data, nameof(Skill));
        }

        this.data.Name = entityName;
        this.data.Info = source.Info;
        this.data.Level = source.Level;
        this.data.Amount = source.Amount;
        this.data.Cooldown = source.Cooldown;
        this.data.Range = source.Range;
        this.data.DefineHolder(source.Holder);
    }

    public void BoostStats() => Services.Log.Info("ShafleStats");
}
