/*
 * Flattens a player's profile into one line of text, so that two profiles can be compared as
 * strings. The sections are joined in a fixed order. Heroes and items keep their list order, so a
 * changed order counts as a difference, while pending cases are sorted first.
 */
using Morvane.App;
using Morvane.Model;

namespace Morvane.Game.Tests.SavedData;

/// <summary>Everything the saved data restores, as one comparable text.</summary>
internal static class ProfileSnapshot
{
    public static string Of(IProfileCatalogue data)
    {
        var player = data.Player;
        // A hero reads like 2[22,-,1]: chip, implant and gun, with a dash for an empty slot.
        var heroes = player.AvailableHeroes.Select(hero =>
            $"{hero.ID}[{Worn(hero, Equipment.EquipmentSlot.Chip)},{Worn(hero, Equipment.EquipmentSlot.Implant)},{Worn(hero, Equipment.EquipmentSlot.Gun)}]");
        var progress = data.AllHeroes.Select(hero => $"{hero.ID}={hero.Data.Level}:{hero.Data.CurrentShards}")
            .Concat(data.AllGuns.Concat(data.AllChips).Concat(data.AllImplants).Select(item => $"{item.ID}={item.Data.Level}:{item.Data.CurrentShards}"));
        // An empty position is written as 0, so a group of 1 0 3 differs from 1 3 0.
        var group = Enumerable.Range(0, SETTINGS_CONSTANTS.MAX_BATTLE_UNITS_ALLOWED).Select(i => player.GetBattleGroupHeroBy(i)?.ID ?? 0);
        var quests = player.GetPendingQuests().Select(quest => $"{quest.ID}:{quest.Data.Acquired}");
        return string.Join(" | ",
            "heroes " + string.Join(" ", heroes),
            "items " + string.Join(" ", player.GetAvailableItemsIds()),
            "progress " + string.Join(" ", progress),
            "group " + string.Join(" ", group),
            "quests " + string.Join(" ", quests),
            "cases " + string.Join(" ", player.GetPendingCases().Order()),
            "currency " + player.Currency.Amount,
            $"campaign {player.GetCurrentMissionID()}/{player.GetMaximumAllowedMissionID()}");
    }

    private static string Worn(Hero hero, Equipment.EquipmentSlot slot) => hero.Equipment.GetEquipmentIn(slot)?.ID.ToString() ?? "-";
}
