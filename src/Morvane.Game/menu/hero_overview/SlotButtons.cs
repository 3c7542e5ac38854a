using Morvane.Model;

namespace Morvane.Menu.HeroOverview;

/// <summary>An equipment slot (or its change button): the picture of what it holds.</summary>
public sealed class EquipmentSlotButton : PlainPictureButton
{
    /// <summary>Set in the scene.</summary>
    public Equipment.EquipmentSlot Slot { get; set; }
}

/// <summary>A skill slot: the picture of the hero's skill in it.</summary>
public sealed class SkillSlotButton : PlainPictureButton
{
    /// <summary>Set in the scene.</summary>
    public Skill.SkillSlot Slot { get; set; }
}
