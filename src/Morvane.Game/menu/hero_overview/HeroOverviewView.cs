using Morvane.Art.Pictures;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Model;

namespace Morvane.Menu.HeroOverview;

/// <summary>The hero's equipment slots with their change buttons, its skill slots and the text panel.</summary>
public sealed class HeroOverviewView : Component
{
    /// <summary>Set in the scene: one per slot, chip, implant, gun.</summary>
    public List<EquipmentSlotButton> ItemButtons { get; set; } = [];

    /// <summary>Set in the scene: one per slot; only the tapped slot's shows.</summary>
    public List<EquipmentSlotButton> ChangeItemButtons { get; set; } = [];

    /// <summary>Set in the scene: base attack, main skill, the implant's skill.</summary>
    public List<SkillSlotButton> SkillButtons { get; set; } = [];

    /// <summary>Set in the scene: the panel's texts, one per tab-separated part.</summary>
    public List<Text> Descriptions { get; set; } = [];

    public void Configure(ISkillSlot skillSlotDel, IEquipmentSlot equipmentSlotDel)
    {
        for (var i = 0; i < Math.Min(ItemButtons.Count, SkillButtons.Count); i++)
        {
            var item = ItemButtons[i];
            var skill = SkillButtons[i];
            item.RemoveAllListeners();
            item.AddListener(() => equipmentSlotDel.OnSlotClick(item.Slot));
            if (i < ChangeItemButtons.Count)
            {
                ChangeItemButtons[i].RemoveAllListeners();
                ChangeItemButtons[i].AddListener(equipmentSlotDel.OnChangeSlotItemClick);
            }

            skill.RemoveAllListeners();
            skill.AddListener(() => skillSlotDel.OnSkillClick(skill.Slot));
        }
    }

    public void Display(HeroData data)
    {
        foreach (var change in ChangeItemButtons)
        {
            change.SceneObject.SetActive(false);
        }

        var pictures = Resolve<IPictureSource>();
        var skills = data.SkillsData ?? [];
        for (var i = 0; i < SkillButtons.Count - 1; i++)
        {
            var record = i < skills.Length ? skills[i] : null;
            Show(SkillButtons[i], record?.Sprite, pictures);
            SkillButtons[i].SceneObject.SetActive(record is not null);
        }

        if (SkillButtons.Count > 0)
        {
            var implant = DataSource.GetItemIn(Equipment.EquipmentSlot.Implant, data);
            Show(SkillButtons[^1], implant?.SkillData.Sprite, pictures);
            SkillButtons[^1].SceneObject.SetActive(implant is not null);
        }

        foreach (var button in ItemButtons)
        {
            Show(button, DataSource.GetItemIn(button.Slot, data)?.SpriteHolder, pictures);
        }

        CardEntrance.Restart(Slots.Select(slot => slot.SceneObject));
    }

    /// <summary>The equipment slots, then the skill slots: the order they enter in.</summary>
    public IEnumerable<PlainPictureButton> Slots => ItemButtons.Concat<PlainPictureButton>(SkillButtons);

    /// <summary>Each tab-separated part in its own text; texts beyond the parts hide.</summary>
    public void DisplayDescription(string text)
    {
        var parts = text.TrimEnd().Split(TextBuilder.SECTION);
        for (var i = 0; i < Descriptions.Count; i++)
        {
            var shown = i < parts.Length;
            Descriptions[i].Value = shown ? parts[i] : string.Empty;
            Descriptions[i].SceneObject.SetActive(shown);
        }
    }

    public void DisplayChangeItemButton(Equipment.EquipmentSlot slot)
    {
        foreach (var change in ChangeItemButtons)
        {
            change.SceneObject.SetActive(change.Slot == slot);
        }
    }

    private static void Show(PlainPictureButton button, ISprite? sprite, IPictureSource? pictures)
    {
        if (pictures is null)
        {
            return;
        }

        button.SetSprite(sprite as SpriteHolder, pictures);
    }
}
