/*
 * Checks the mission list as a whole and then mission by mission, adding a violation for each
 * breach and carrying on. Check first tests the order of the campaign and the ranked and quick
 * battles, then runs three groups of tests that depend on the mission: campaign missions need
 * dialogue and generated enemies, placement needs the battle scene's field size, and generation
 * tests apply where GenerateEnemy is set. The rule keeps no state between calls.
 */
using Morvane.Model;
using static Morvane.App.Content.ContentFiles;

namespace Morvane.App.Content;

/// <summary>
/// The campaign is numbered as the map and the saved progress expect, every campaign mission can be
/// set up and told, and everything a mission places lies where the battle can use it.
/// </summary>
internal sealed class MissionRule : IContentRule
{
    private const int FIRST_START_COLUMN = 0;

    private static readonly Mission.MissionKind[] MATCHED_KINDS = [Mission.MissionKind.RankedMatchMaking, Mission.MissionKind.QuickBattle];

    public void Check(Catalogue catalogue, ContentViolations violations)
    {
        CheckCampaignOrder(catalogue.Missions, violations);
        CheckMatchedBattles(catalogue, violations);

        foreach (var mission in catalogue.Missions)
        {
            var entry = Label(mission);
            if (mission.IsCampaign())
            {
                CheckCampaignMission(mission, entry, violations);
            }

            // Field size and button count come from the battle scene, so without one the placement
            // tests are skipped while the others still run.
            if (catalogue.Scenes?.Battle is { } battle)
            {
                CheckPlacement(mission, battle, entry, violations);
            }

            if (mission.GenerateEnemy)
            {
                CheckGeneration(catalogue, mission, entry, violations);
            }
        }
    }

    private static void CheckCampaignOrder(IReadOnlyList<Mission> missions, ContentViolations violations)
    {
        // TakeWhile yields only the unbroken run at the head of the list. For Common, BossFight,
        // QuickBattle, Common the run has two missions, and the fourth is reported as late and
        // left out of the id test below.
        var campaign = missions.TakeWhile(MissionKinds.IsCampaign).ToList();
        foreach (var late in missions.Skip(campaign.Count).Where(MissionKinds.IsCampaign))
        {
            violations.Add(MISSIONS, Label(late), "campaign missions come first in the list, before ranked and quick battles");
        }

        for (var i = 0; i < campaign.Count; i++)
        {
            // Position decides the id, counted from 1: with ids 1, 2, 4 the third mission is
            // reported because it must have id 3.
            if (campaign[i].Data.ID != i + 1)
            {
                violations.Add(MISSIONS, Label(campaign[i]), $"campaign mission number {i + 1} in the list must have id {i + 1}");
            }
        }

        // The empty run has to be handled first, because campaign[^1] would throw on it.
        if (campaign.Count == 0)
        {
            violations.Add(MISSIONS, string.Empty, "there is no campaign mission");
        }
        else if (campaign[^1].Data.Kind != Mission.MissionKind.BossFight)
        {
            violations.Add(MISSIONS, Label(campaign[^1]), "the last campaign mission must be a BossFight");
        }
    }

    /// <summary>Every ranked and every quick battle is the first mission of its kind, fought against the opponent profile.</summary>
    private static void CheckMatchedBattles(Catalogue catalogue, ContentViolations violations)
    {
        foreach (var kind in MATCHED_KINDS)
        {
            // Only the first mission of the kind is tested, as later ones are not fought. The team
            // is compared by reference: it must be the very object the catalogue holds as
            // Opponent, so a separate profile with equal content is reported too.
            var first = catalogue.Missions.FirstOrDefault(mission => mission.Data.Kind == kind);
            if (first is null)
            {
                violations.Add(MISSIONS, string.Empty, $"there is no {kind} mission");
            }
            else if (!ReferenceEquals(first.EnemyTeam, catalogue.Opponent))
            {
                violations.Add(MISSIONS, Label(first), $"a {kind} mission fights the {Catalogue.OPPONENT_PROFILE_KEY} profile, which the opponent group builder fills");
            }
        }
    }

    private static void CheckCampaignMission(Mission mission, string entry, ContentViolations violations)
    {
        // The pattern also fails on a null scenario, so a missing scenario and an empty step list
        // give the same violation, and the loop below then has nothing to visit.
        if (mission.MissionScenario is not { MenuSteps.Count: > 0 })
        {
            violations.Add(MISSIONS, entry, "a campaign mission needs a scenario with at least one menu step");
        }

        foreach (var step in mission.MissionScenario?.MenuSteps ?? [])
        {
            // One bad line is enough: the break below limits this to a single violation per
            // mission.
            if (step.Speaker.Length == 0 || step.Message.Length == 0)
            {
                violations.Add(MISSIONS, entry, "every menu step of a campaign mission is a line of dialogue with a speaker");
                break;
            }
        }

        // Generation fights fresh copies; a fixed team would put catalogue heroes on the field.
        if (!mission.GenerateEnemy)
        {
            violations.Add(MISSIONS, entry, "a campaign mission generates its enemies");
        }
    }

    private static void CheckPlacement(Mission mission, BattleSceneSettings battle, string entry, ContentViolations violations)
    {
        // Columns count from 0, and the first and last are start columns. With SizeX 10 the last
        // start column is 9, so obstacles may stand in columns 1 to 8.
        var lastStartColumn = battle.SizeX - 1;
        // A read with random obstacles on would draw a new list; those draws stay inside the field by construction.
        foreach (var hex in mission.RandomObstacles ? [] : mission.ObstaclesCoord)
        {
            // The two column tests already bound X more tightly than the field does, so
            // InsideField matters here for the row.
            if (hex.X <= FIRST_START_COLUMN || hex.X >= lastStartColumn || !InsideField(hex, battle))
            {
                violations.Add(MISSIONS, entry, $"obstacle {hex} must lie in columns 1..{lastStartColumn - 1} and rows 0..{battle.SizeY - 1}, off the start columns");
            }
        }

        foreach (var step in mission.MissionScenario?.BattleSteps ?? [])
        {
            // BattleStep in MissionReaders gives None to steps of other types, so None is an error
            // only on a step that waits for an action.
            if (step.StepType == Scenario.StepType.WaitAction && step.Action == Scenario.StepAction.None)
            {
                violations.Add(MISSIONS, entry, "a battle step that waits for an action names the action");
            }

            // The "or" belongs to the pattern and binds before &&, so the field test applies to
            // both hex types. Other step types may carry any hex.
            if (step.StepType is Scenario.StepType.WaitHexPress or Scenario.StepType.WaitHexHold && !InsideField(step.HexToLock, battle))
            {
                violations.Add(MISSIONS, entry, $"battle step hex {step.HexToLock} lies outside the field");
            }

            foreach (var name in GameControls.UnknownNames(step.Message ?? ""))
            {
                // Doubled braces print one literal brace, so an unknown name jump appears in the
                // message as {jump}.
                violations.Add(MISSIONS, entry, $"battle step message names {{{name}}}, which is no control (known: {string.Join(", ", GameControls.BY_NAME.Keys)})");
            }

            // ButtonToLock is an index into AllButtons: with 5 buttons, 0 to 4 pass and 5 is
            // reported.
            if (step.StepType is Scenario.StepType.WaitUIPress or Scenario.StepType.WaitUIHold && (step.ButtonToLock < 0 || step.ButtonToLock >= battle.AllButtons.Count))
            {
                violations.Add(MISSIONS, entry, $"battle step button {step.ButtonToLock} is not one of the {battle.AllButtons.Count} battle buttons");
            }
        }
    }

    private static void CheckGeneration(Catalogue catalogue, Mission mission, string entry, ContentViolations violations)
    {
        var groupSize = SETTINGS_CONSTANTS.MAX_BATTLE_UNITS_ALLOWED;
        if (mission.EnemyCount < 1 || mission.EnemyCount > groupSize)
        {
            violations.Add(MISSIONS, entry, $"EnemyCount {mission.EnemyCount} must lie in 1..{groupSize}: a group holds at most {groupSize} heroes");
        }

        // Independent of the range test above, so a count that is too high for both the group and
        // the hero list gives two violations.
        if (mission.EnemyCount > mission.AvailableHeroes.Length)
        {
            violations.Add(MISSIONS, entry, $"EnemyCount {mission.EnemyCount} exceeds the {mission.AvailableHeroes.Length} available heroes: no hero is drawn twice");
        }

        if (!mission.EnemyTeam.TestMode)
        {
            // The mission holds the profile object and not its key, so the key for the message is
            // found by searching the profiles for the same reference.
            var key = catalogue.Profiles.FirstOrDefault(profile => ReferenceEquals(profile.Value, mission.EnemyTeam)).Key;
            violations.Add(MISSIONS, entry, $"the generated enemy team {key} must have test mode on, so it fights with the generated heroes");
        }

        CheckSlot(mission.AvailableWeapons, Equipment.EquipmentSlot.Gun, nameof(mission.AvailableWeapons), entry, violations);
        CheckSlot(mission.AvailableImplants, Equipment.EquipmentSlot.Implant, nameof(mission.AvailableImplants), entry, violations);
        CheckSlot(mission.AvailableChips, Equipment.EquipmentSlot.Chip, nameof(mission.AvailableChips), entry, violations);
    }

    /// <summary>
    /// Adds one violation per item that belongs in another slot; an empty list passes.
    /// </summary>
    private static void CheckSlot(EquipmentItem[] items, Equipment.EquipmentSlot slot, string list, string entry, ContentViolations violations)
    {
        foreach (var item in items.Where(item => item.Data.SupportedSlot != slot))
        {
            violations.Add(MISSIONS, entry, $"{list} holds item {item.ID}, which goes into the {item.Data.SupportedSlot} slot, not {slot}");
        }
    }

    /// <summary>
    /// Both upper bounds are exclusive: with SizeX 10, column 9 is inside and column 10 is not.
    /// </summary>
    private static bool InsideField((int X, int Y) hex, BattleSceneSettings battle) =>
        hex.X >= 0 && hex.X < battle.SizeX && hex.Y >= 0 && hex.Y < battle.SizeY;

    private static string Label(Mission mission) => EntryLabel.Of("mission", mission.Data.ID);
}
