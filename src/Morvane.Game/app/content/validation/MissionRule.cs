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

    public void Check(Catalogue catalogue, ContentViolations violations)
    {
        CheckCampaignOrder(catalogue.Missions, violations);
        CheckBattleKinds(catalogue.Missions, violations);

        foreach (var mission in catalogue.Missions)
        {
            var entry = EntryLabel.Of("mission", mission.ID);
            if (mission.IsCampaign)
            {
                CheckCampaignMission(mission, entry, violations);
            }

            if (catalogue.Scenes?.Battle is { } battle)
            {
                CheckPlacement(mission, battle, entry, violations);
            }

            if (mission.GenerateEnemy)
            {
                CheckGeneration(mission, entry, violations);
            }
        }
    }

    private static void CheckCampaignOrder(IReadOnlyList<MissionDefinition> missions, ContentViolations violations)
    {
        var campaign = missions.TakeWhile(mission => mission.IsCampaign).ToList();
        foreach (var late in missions.Skip(campaign.Count).Where(mission => mission.IsCampaign))
        {
            violations.Add(MISSIONS, EntryLabel.Of("mission", late.ID), "campaign missions come first in the list, before ranked and quick battles");
        }

        for (var i = 0; i < campaign.Count; i++)
        {
            if (campaign[i].ID != i + 1)
            {
                violations.Add(MISSIONS, EntryLabel.Of("mission", campaign[i].ID), $"campaign mission number {i + 1} in the list must have id {i + 1}");
            }
        }

        if (campaign.Count == 0)
        {
            violations.Add(MISSIONS, string.Empty, "there is no campaign mission");
        }
        else if (campaign[^1].Kind != MissionDefinition.MissionKind.BossFight)
        {
            violations.Add(MISSIONS, EntryLabel.Of("mission", campaign[^1].ID), "the last campaign mission must be a BossFight");
        }
    }

    /// <summary>Every ranked and every quick battle fights the first mission of its kind, against the opponent profile.</summary>
    private static void CheckBattleKinds(IReadOnlyList<MissionDefinition> missions, ContentViolations violations)
    {
        foreach (var kind in new[] { MissionDefinition.MissionKind.RankedMatchMaking, MissionDefinition.MissionKind.QuickBattle })
        {
            var first = missions.FirstOrDefault(mission => mission.Kind == kind);
            if (first is null)
            {
                violations.Add(MISSIONS, string.Empty, $"there is no {kind} mission");
            }
            else if (first.EnemyTeamKey != Catalogue.OPPONENT_PROFILE_KEY)
            {
                violations.Add(MISSIONS, EntryLabel.Of("mission", first.ID), $"a {kind} mission fights the {Catalogue.OPPONENT_PROFILE_KEY} profile, which the opponent group builder fills");
            }
        }
    }

    private static void CheckCampaignMission(MissionDefinition mission, string entry, ContentViolations violations)
    {
        if (mission.MissionScenario is not { MenuSteps.Count: > 0 })
        {
            violations.Add(MISSIONS, entry, "a campaign mission needs a scenario with at least one menu step");
        }

        // Generation gives the enemies fresh copies; fighting the fixed heroes would fight catalogue objects.
        if (!mission.GenerateEnemy)
        {
            violations.Add(MISSIONS, entry, "a campaign mission generates its enemies");
        }
    }

    private static void CheckPlacement(MissionDefinition mission, BattleSceneSettings battle, string entry, ContentViolations violations)
    {
        var lastStartColumn = battle.SizeX - 1;
        foreach (var hex in mission.ObstaclesCoord)
        {
            if (hex.X <= FIRST_START_COLUMN || hex.X >= lastStartColumn || hex.Y < 0 || hex.Y >= battle.SizeY)
            {
                violations.Add(MISSIONS, entry, $"obstacle {hex} must lie in columns 1..{lastStartColumn - 1} and rows 0..{battle.SizeY - 1}, off the start columns");
            }
        }

        foreach (var step in mission.MissionScenario?.BattleSteps ?? [])
        {
            if (step.Type == ScenarioStepDefinition.StepType.WaitUIHold)
            {
                violations.Add(MISSIONS, entry, "a battle step cannot wait for a held button");
            }

            if (step.Type is ScenarioStepDefinition.StepType.WaitHexPress or ScenarioStepDefinition.StepType.WaitHexHold
                && (step.HexToLock.X < 0 || step.HexToLock.X >= battle.SizeX || step.HexToLock.Y < 0 || step.HexToLock.Y >= battle.SizeY))
            {
                violations.Add(MISSIONS, entry, $"battle step hex {step.HexToLock} lies outside the field");
            }

            if (step.Type == ScenarioStepDefinition.StepType.WaitUIPress && (step.ButtonToLock < 0 || step.ButtonToLock >= battle.AllButtons.Count))
            {
                violations.Add(MISSIONS, entry, $"battle step button {step.ButtonToLock} is not one of the {battle.AllButtons.Count} battle buttons");
            }
        }
    }

    private static void CheckGeneration(MissionDefinition mission, string entry, ContentViolations violations)
    {
        if (mission.EnemyCount < 1 || mission.EnemyCount > SETTINGS_CONSTANTS.MAX_BATTLE_UNITS_ALLOWED)
        {
            violations.Add(MISSIONS, entry, $"EnemyCount {mission.EnemyCount} must lie in 1..{SETTINGS_CONSTANTS.MAX_BATTLE_UNITS_ALLOWED}: a group holds at most {SETTINGS_CONSTANTS.MAX_BATTLE_UNITS_ALLOWED} heroes");
        }

        if (mission.EnemyCount > mission.AvailableHeroes.Count)
        {
            violations.Add(MISSIONS, entry, $"EnemyCount {mission.EnemyCount} exceeds the {mission.AvailableHeroes.Count} available heroes: no hero is drawn twice");
        }

        if (mission.EnemyTeam is { TestMode: false })
        {
            violations.Add(MISSIONS, entry, $"the generated enemy team {mission.EnemyTeamKey} must have test mode on, so it fights with the generated heroes");
        }

        CheckSlot(mission.AvailableWeapons, Equipment.EquipmentSlot.Gun, "AvailableWeapons", entry, violations);
        CheckSlot(mission.AvailableImplants, Equipment.EquipmentSlot.Implant, "AvailableImplants", entry, violations);
        CheckSlot(mission.AvailableChips, Equipment.EquipmentSlot.Chip, "AvailableChips", entry, violations);
    }

    private static void CheckSlot(List<EquipmentItem> items, Equipment.EquipmentSlot slot, string list, string entry, ContentViolations violations)
    {
        foreach (var item in items.Where(item => item.Data.SupportedSlot != slot))
        {
            violations.Add(MISSIONS, entry, $"{list} holds item {item.ID}, which goes into the {item.Data.SupportedSlot} slot, not {slot}");
        }
    }
}
