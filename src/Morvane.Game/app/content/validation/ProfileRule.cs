/*
 * Checks the player profiles of a loaded catalogue and adds one entry to the shared
 * ContentViolations for each broken rule, carrying on after a failure so that one run can report
 * several. Check first applies the limits common to all profiles, then passes the human and the
 * opponent to their own methods, or reports the one that is missing. CheckHuman goes on to the
 * starting equipment and the starting battle group, while CheckOpponent looks at the pools of
 * spare heroes and items. The class keeps no state between calls; its methods share only the group
 * size and the slot order.
 */
using Morvane.Model;
using static Morvane.App.Content.ContentFiles;

namespace Morvane.App.Content;

/// <summary>
/// The human and the opponent exist and are set up as their roles need, battle groups stay within
/// three heroes, and the two sides of every battle carry different player numbers.
/// </summary>
internal sealed class ProfileRule : IContentRule
{
    /// <summary>
    /// Taken from the game's own battle limit, so fixed heroes, starting equipment, the starting
    /// group and the opponent's pools all follow when that limit changes.
    /// </summary>
    private const int GROUP_SIZE = SETTINGS_CONSTANTS.MAX_BATTLE_UNITS_ALLOWED;
    private const int OBSTACLE_PLAYER_ID = 0;

    /// <summary>
    /// The order is part of the rule: an item's position modulo this length picks the slot it must
    /// fit. The message in CheckOpponent spells the same order out in words and has to change along
    /// with it.
    /// </summary>
    private static readonly Equipment.EquipmentSlot[] POOL_SLOT_ORDER =
        [Equipment.EquipmentSlot.Chip, Equipment.EquipmentSlot.Implant, Equipment.EquipmentSlot.Gun];

    public void Check(Catalogue catalogue, ContentViolations violations)
    {
        foreach (var (key, profile) in catalogue.Profiles)
        {
            var entry = Label(key);
            if (profile.ID == OBSTACLE_PLAYER_ID)
            {
                violations.Add(PROFILES, entry, "player id 0 belongs to obstacles");
            }

            if (profile.FixedHeroes.Count > GROUP_SIZE)
            {
                violations.Add(PROFILES, entry, $"{profile.FixedHeroes.Count} fixed heroes; a group holds at most {GROUP_SIZE}");
            }
        }

        // The human and the opponent are tested independently, so a catalogue lacking both yields
        // two violations.
        if (catalogue.Human is { } human)
        {
            CheckHuman(catalogue, human, violations);
        }
        else
        {
            violations.Add(PROFILES, Label(Catalogue.HUMAN_PROFILE_KEY), "the human profile is missing");
        }

        if (catalogue.Opponent is { } opponent)
        {
            CheckOpponent(opponent, violations);
        }
        else
        {
            violations.Add(PROFILES, Label(Catalogue.OPPONENT_PROFILE_KEY), "the opponent profile is missing");
        }
    }

    private static void CheckHuman(Catalogue catalogue, Player human, ContentViolations violations)
    {
        var entry = Label(Catalogue.HUMAN_PROFILE_KEY);
        if (human.TestMode)
        {
            violations.Add(PROFILES, entry, "the human profile must have test mode off: its group is the chosen battle group");
        }

        // The number of campaign missions doubles as the highest valid mission number, which holds
        // while campaign missions are numbered from 1 without gaps.
        var campaignMissions = catalogue.Missions.Count(MissionKinds.IsCampaign);
        var maxAllowed = human.GetMaximumAllowedMissionID();
        // Math.Max keeps 1 acceptable when there are no campaign missions at all. With five of
        // them, 1 to 5 pass, while 0 and 6 are reported.
        if (maxAllowed < 1 || maxAllowed > Math.Max(campaignMissions, 1))
        {
            violations.Add(PROFILES, entry, $"maxAllowedMissionID {maxAllowed} must lie in 1..{campaignMissions}");
        }

        // Measured against maxAllowed even if that number was itself just reported: with a
        // maxAllowed of 0, no current mission can pass and a second violation follows.
        if (human.GetCurrentMissionID() < 1 || human.GetCurrentMissionID() > maxAllowed)
        {
            violations.Add(PROFILES, entry, $"currentMissionID {human.GetCurrentMissionID()} must lie in 1..{maxAllowed}");
        }

        if (catalogue.StartingEquipment.Count > GROUP_SIZE)
        {
            violations.Add(PROFILES, entry, $"{catalogue.StartingEquipment.Count} starting heroes are equipped; a group holds at most {GROUP_SIZE}");
        }

        foreach (var start in catalogue.StartingEquipment)
        {
            CheckStartingEquipment(human, start, entry, violations);
        }

        CheckStartingBattleGroup(human, catalogue.StartingBattleGroup, entry, violations);

        // The human's own key is left out, since its id would always match itself. The other
        // profiles are compared with the human only, not with one another.
        foreach (var (key, team) in catalogue.Profiles.Where(profile => profile.Key != Catalogue.HUMAN_PROFILE_KEY))
        {
            if (team.ID == human.ID)
            {
                violations.Add(PROFILES, Label(key), $"player id {team.ID} is the human's: the two sides of a battle need different ids");
            }
        }
    }

    private static void CheckStartingBattleGroup(Player human, IReadOnlyList<Hero> group, string entry, ContentViolations violations)
    {
        if (group.Count == 0)
        {
            violations.Add(PROFILES, entry, "no StartingBattleGroup: a new player would have no hero to fight with");
        }

        if (group.Count > GROUP_SIZE)
        {
            violations.Add(PROFILES, entry, $"{group.Count} heroes in the StartingBattleGroup; a group holds at most {GROUP_SIZE}");
        }

        // Ownership is looked up by identifier. A hero that is not owned and stands twice in the
        // group is reported twice here and once more as a repeat below.
        foreach (var hero in group.Where(hero => human.GetAvailableHeroBy(hero.ID) is null))
        {
            violations.Add(PROFILES, entry, $"hero {hero.ID} of the StartingBattleGroup is not owned by the human");
        }

        // Grouping by identifier gives one violation per repeated hero, however often it occurs:
        // the identifiers 4, 4, 4, 7 yield a single entry, for hero 4.
        foreach (var twice in group.GroupBy(hero => hero.ID).Where(ids => ids.Count() > 1))
        {
            violations.Add(PROFILES, entry, $"hero {twice.Key} stands more than once in the StartingBattleGroup");
        }
    }

    private static void CheckStartingEquipment(Player human, StartingEquipment start, string entry, ContentViolations violations)
    {
        // An unowned hero does not end the check; its items are still examined below.
        if (human.GetAvailableHeroBy(start.Hero.ID) is null)
        {
            violations.Add(PROFILES, entry, $"starting equipment for hero {start.Hero.ID}, whom the human does not own");
        }

        // Slot and ownership are separate conditions, so one item can add two violations.
        foreach (var (slot, item) in start.Items)
        {
            if (item.Data.SupportedSlot != slot)
            {
                violations.Add(PROFILES, entry, $"item {item.ID} of hero {start.Hero.ID} goes into the {item.Data.SupportedSlot} slot, not {slot}");
            }

            if (human.GetAvaialbeEquipmentItemBy(item.ID) is null)
            {
                violations.Add(PROFILES, entry, $"hero {start.Hero.ID} starts with item {item.ID}, which the human does not own");
            }
        }
    }

    /// <summary>The opponent group builder rewrites hero g and item 3 × g + slot of these pools for every group member.</summary>
    private static void CheckOpponent(Player opponent, ContentViolations violations)
    {
        var entry = Label(Catalogue.OPPONENT_PROFILE_KEY);
        if (opponent.TestMode)
        {
            violations.Add(PROFILES, entry, "the opponent profile must have test mode off: its group is built by the opponent group builder");
        }

        if (opponent.AvailableHeroes.Count < GROUP_SIZE)
        {
            violations.Add(PROFILES, entry, $"{opponent.AvailableHeroes.Count} spare heroes; the opponent group builder needs {GROUP_SIZE}");
        }

        // One item for each slot of each group member: a group of three with three slots needs
        // nine.
        var itemsNeeded = GROUP_SIZE * POOL_SLOT_ORDER.Length;
        if (opponent.AvailableItems.Count < itemsNeeded)
        {
            violations.Add(PROFILES, entry, $"{opponent.AvailableItems.Count} spare items; the opponent group builder needs {itemsNeeded}");
        }

        // The smaller of the two counts bounds the loop: a short pool, already reported above, is
        // not read past its end, and items beyond the needed number may fit any slot.
        for (var i = 0; i < Math.Min(opponent.AvailableItems.Count, itemsNeeded); i++)
        {
            // Item 4, for example, gives 4 % 3 = 1, an implant; it is the one for hero 1, because
            // 4 = 3 × 1 + 1.
            var slot = POOL_SLOT_ORDER[i % POOL_SLOT_ORDER.Length];
            if (opponent.AvailableItems[i].Data.SupportedSlot != slot)
            {
                violations.Add(PROFILES, entry, $"spare item {i} must be a {slot} (the pool runs chip, implant, gun per hero)");
            }
        }
    }

    private static string Label(string key) => EntryLabel.Of("profile", key);
}
