/*
 * Tests quests in two directions: whether the quests themselves are numerous and well formed, and
 * whether the things that refer to quests point at the right kind. Items and cases may name only
 * Menu quests, while the battle quest tracker may hold none. Check does the counting and range
 * tests itself and hands the references to CheckMenuQuests and CheckTracker.
 */
using Morvane.Model;
using static Morvane.App.Content.ContentFiles;

namespace Morvane.App.Content;

/// <summary>
/// Enough default quests that a fourth draw is never needed, goals of at least 1, rewards the currency can hold, and quest references that
/// reach quests of the kind that can advance them.
/// </summary>
internal sealed class QuestRule : IContentRule
{
    public void Check(Catalogue catalogue, ContentViolations violations)
    {
        var needed = SETTINGS_CONSTANTS.MAX_PENDING_QUESTS_COUNT;
        var defaults = catalogue.Quests.Count(IsDefault);
        if (defaults < needed)
        {
            violations.Add(QUESTS, string.Empty, $"{defaults} DefaultBattle quests; at least {needed} are needed so a daily draw always finds one");
        }

        // The human profile has its own list, which can be short even when the catalogue has
        // enough. "is var" always matches and only names the count, so the comparison and the
        // message use the same number. Without a human profile the test is skipped.
        if (catalogue.Human is { } human && human.AvailableQuests.Count(IsDefault) is var available && available < needed)
        {
            violations.Add(PROFILES, EntryLabel.Of("profile", Catalogue.HUMAN_PROFILE_KEY), $"{available} DefaultBattle quests available; at least {needed} are needed");
        }

        foreach (var quest in catalogue.Quests.Where(quest => quest.Data.Required < 1))
        {
            violations.Add(QUESTS, EntryLabel.Of("quest", quest.ID), $"Required is {quest.Data.Required}; a quest needs at least 1 to be reached");
        }

        // Both ends are allowed: a reward of 0 passes, and so does one exactly at the cap.
        foreach (var quest in catalogue.Quests.Where(quest => quest.Data.RewardAmount is < 0 or > Currency.MAX_AMOUNT_LIMIT))
        {
            violations.Add(QUESTS, EntryLabel.Of("quest", quest.ID), $"RewardAmount is {quest.Data.RewardAmount}; it must lie in 0..{Currency.MAX_AMOUNT_LIMIT}, the currency cap");
        }

        // Collected once as a set, because every item and case below is tested against it.
        var menuQuests = catalogue.Quests.Where(quest => quest.Kind == Quest.QuestKind.Menu).Select(quest => quest.ID).ToHashSet();
        foreach (var file in ItemFile.Of(catalogue))
        {
            foreach (var item in file.Items)
            {
                CheckMenuQuests(item.Data.RelatedQuestsID, menuQuests, file.File, EntryLabel.Of(file.Kind, item.ID), violations);
            }
        }

        foreach (var @case in catalogue.Cases)
        {
            CheckMenuQuests(@case.Data.RelatedQuestsID, menuQuests, CASES, EntryLabel.Of("case", @case.Data.ID), violations);
        }

        if (catalogue.Scenes?.Battle.BattleQuestTracker is { } tracker)
        {
            CheckTracker(tracker, violations);
        }
    }

    private static bool IsDefault(Quest quest) => quest.Kind == Quest.QuestKind.DefaultBattle;

    private static void CheckMenuQuests(int[] ids, HashSet<int> menuQuests, string file, string entry, ContentViolations violations)
    {
        // An id that belongs to no quest is missing from the set as well, so it gets the same
        // message. With Menu quests 3 and 4, the list 3, 9 gives one violation, for 9.
        foreach (var id in ids.Where(id => !menuQuests.Contains(id)))
        {
            violations.Add(file, entry, $"related quest {id} is not a Menu quest");
        }
    }

    private static void CheckTracker(BattleQuestAssignments tracker, ContentViolations violations)
    {
        // These slots hold one quest or null, unlike the lists joined below; OfType drops the
        // nulls before they are added.
        Quest?[] single = [tracker.KillByMine, tracker.KillBySummon, tracker.DealDamage, tracker.DealDamageByMine, tracker.DealDamageByAbility, tracker.UseAnyAbility, tracker.Heal];
        var assigned = tracker.Victory.Concat(tracker.Play).Concat(tracker.KillEnemy).Concat(tracker.KillObstacle)
            .Concat(tracker.AbilityUses).Concat(tracker.ApplyBuffsAtEnemy).Concat(tracker.ApplyBuffsAtAlly)
            .Concat(single.OfType<Quest>());
        // A quest can be assigned in several places of the tracker; Distinct reports it once.
        foreach (var quest in assigned.Where(quest => quest.Kind == Quest.QuestKind.Menu).Distinct())
        {
            violations.Add(SCENES, "Battle", $"the battle quest tracker counts quest {quest.ID}, a Menu quest that battles cannot advance");
        }
    }
}
