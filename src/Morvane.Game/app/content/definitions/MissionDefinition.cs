/*
 * Carries one mission as data: its place on the map, the obstacles, enemy and rules of its battle,
 * and the heroes and equipment available to it. Every stored property is required and init-only,
 * so an object initializer must set them all and none can be reassigned later, though the lists
 * themselves stay mutable. The campaign flag is the one value computed from another.
 */
using Morvane.Model;

namespace Morvane.App.Content;

/// <summary>A mission as the content describes it, its enemy team and generator pools resolved to catalogue objects.</summary>
public sealed class MissionDefinition
{
    public enum MissionKind
    {
        Common = 0,
        BossFight = 1,
        RankedMatchMaking = 2,
        QuickBattle = 3,
    }

    /// <summary>The mission object's name; also the preference key of its completion.</summary>
    public required string Name { get; init; }
    public required int ID { get; init; }
    public required MissionKind Kind { get; init; }
    public required string Description { get; init; }
    public required HexCoordinate MapPosition { get; init; }
    public required List<HexCoordinate> ObstaclesCoord { get; init; }
    public required Player? EnemyTeam { get; init; }
    public required string EnemyTeamKey { get; init; }
    public required ScenarioDefinition? MissionScenario { get; init; }
    public required bool RandomObstacles { get; init; }
    public required bool NoWeapons { get; init; }
    public required bool NoSkills { get; init; }
    public required bool DropMedkits { get; init; }
    public required bool DeadlyObstacle { get; init; }
    public required bool GenerateEnemy { get; init; }
    public required int EnemyCount { get; init; }
    public required int EnemyLevel { get; init; }
    public required int EquipLevel { get; init; }
    public required List<Hero> AvailableHeroes { get; init; }
    public required List<EquipmentItem> AvailableWeapons { get; init; }
    public required List<EquipmentItem> AvailableImplants { get; init; }
    public required List<EquipmentItem> AvailableChips { get; init; }

    /// <summary>
    /// Worked out from Kind on each read, so the two cannot disagree. Common and BossFight give
    /// true; RankedMatchMaking, QuickBattle and a kind added later give false until listed here.
    /// </summary>
    public bool IsCampaign => Kind is MissionKind.Common or MissionKind.BossFight;
}
