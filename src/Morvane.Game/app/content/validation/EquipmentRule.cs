using Morvane.Model;
using Morvane.Model.Battle;
using static Morvane.App.Content.ContentFiles;

namespace Morvane.App.Content;

/// <summary>
/// The pistol every hero falls back to exists, every gun can always shoot, every implant adds a
/// skill and chips add statistics only.
/// </summary>
internal sealed class EquipmentRule : IContentRule
{
    public const int FALLBACK_GUN_ID = 1;

    /// <summary>Skill identifiers below this one belong to the skills builder's table, which a clone rebuilds by.</summary>
    public const int FIRST_GUN_SKILL_ID = 32;

    private static readonly Equipment.Type[] GUN_KINDS =
        [Equipment.Type.Pistol, Equipment.Type.Shotgun, Equipment.Type.Rifle, Equipment.Type.Sniper];

    public void Check(Catalogue catalogue, ContentViolations violations)
    {
        var fallback = catalogue.Guns.FirstOrDefault(gun => gun.ID == FALLBACK_GUN_ID);
        if (fallback is null)
        {
            violations.Add(GUNS, EntryLabel.Of("gun", FALLBACK_GUN_ID), "gun 1, the pistol every hero falls back to, is missing");
        }
        else if (fallback.Data.EquipmentType != Equipment.Type.Pistol)
        {
            violations.Add(GUNS, EntryLabel.Of("gun", FALLBACK_GUN_ID), $"gun 1 must be a Pistol, not a {fallback.Data.EquipmentType}");
        }

        foreach (var gun in catalogue.Guns)
        {
            CheckGun(gun, violations);
        }

        foreach (var implant in catalogue.Implants.Where(implant => implant.Skill is null))
        {
            violations.Add(IMPLANTS, EntryLabel.Of("implant", implant.ID), "an implant must add a skill");
        }

        foreach (var chip in catalogue.Chips.Where(chip => chip.Skill is not null))
        {
            violations.Add(CHIPS, EntryLabel.Of("chip", chip.ID), "a chip carries statistics only, no skill");
        }
    }

    private static void CheckGun(EquipmentItem gun, ContentViolations violations)
    {
        var entry = EntryLabel.Of("gun", gun.ID);
        if (!GUN_KINDS.Contains(gun.Data.EquipmentType))
        {
            violations.Add(GUNS, entry, $"a gun must be a Pistol, Shotgun, Rifle or Sniper, not {gun.Data.EquipmentType}");
        }

        if (gun.Skill is not { } attack)
        {
            violations.Add(GUNS, entry, "a gun must have an attack skill");
            return;
        }

        if (attack.BehaviourType != BehaviourTypes.attack)
        {
            violations.Add(GUNS, entry, $"the gun's skill {attack.Id} must be an attack, not {attack.BehaviourType}");
        }

        if (attack.Id < FIRST_GUN_SKILL_ID)
        {
            violations.Add(GUNS, entry, $"the gun's skill {attack.Id} lies in the skills builder's table; gun attacks use {FIRST_GUN_SKILL_ID} and up");
        }

        // A unit counts down only the cooldowns of its skill slots 2 and 3: an attack with one would never be ready again.
        if (SkillLevels.FirstWhere(attack, data => data.Cooldown != 0) is { } level)
        {
            violations.Add(GUNS, entry, $"the gun's attack skill {attack.Id} has a cooldown at level {level}; it must be 0");
        }
    }
}
