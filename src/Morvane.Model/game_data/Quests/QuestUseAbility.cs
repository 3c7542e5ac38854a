namespace Morvane.Model;

/// <summary>A quest advanced by using a particular skill in battle.</summary>
public sealed class QuestUseAbility(QuestData data, Skill? assignedSkill, List<Skill>? variantSklls = null) : Quest(data)
{
    public Skill? AssignedSkill { get; } = assignedSkill;
    public List<Skill> VariantSklls { get; } = variantSklls ?? [];
}
