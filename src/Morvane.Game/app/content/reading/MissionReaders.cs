using Morvane.Model;

namespace Morvane.App.Content;

/// <summary>Missions with their scenarios; the enemy team is a profile named by its key.</summary>
internal sealed class MissionReaders(
    IdIndex<int, Hero> heroes,
    IdIndex<int, EquipmentItem> items,
    IdIndex<string, Player> profiles)
{
    public MissionDefinition Mission(EntryReader entry)
    {
        var record = entry.Object("data");
        var teamKey = entry.String("EnemyTeam");
        return new MissionDefinition
        {
            Name = entry.String("Name"),
            ID = record.Int("id"),
            Kind = record.Enum<MissionDefinition.MissionKind>("kind"),
            Description = record.String("description"),
            MapPosition = new HexCoordinate(record.Int("xMapPosition"), record.Int("yMapPosition")),
            ObstaclesCoord = [.. entry.Objects("obstaclesCoord").Select(RecordReaders.Hex)],
            EnemyTeam = profiles.Resolve(teamKey, entry.Problems),
            EnemyTeamKey = teamKey,
            MissionScenario = entry.IsSet("MissionScenario") ? Scenario(entry.Object("MissionScenario")) : null,
            RandomObstacles = entry.Bool("RandomObstacles"),
            NoWeapons = entry.Bool("NoWeapons"),
            NoSkills = entry.Bool("NoSkills"),
            DropMedkits = entry.Bool("DropMedkits"),
            DeadlyObstacle = entry.Bool("DeadlyObstacle"),
            GenerateEnemy = entry.Bool("GenerateEnemy"),
            EnemyCount = entry.Int("EnemyCount"),
            EnemyLevel = entry.Int("EnemyLevel"),
            EquipLevel = entry.Int("EquipLevel"),
            AvailableHeroes = heroes.ResolveAll(entry.IntList("AvailableHeroes"), entry.Problems),
            AvailableWeapons = items.ResolveAll(entry.IntList("AvailableWeapons"), entry.Problems),
            AvailableImplants = items.ResolveAll(entry.IntList("AvailableImplants"), entry.Problems),
            AvailableChips = items.ResolveAll(entry.IntList("AvailableChips"), entry.Problems),
        };
    }

    private static ScenarioDefinition Scenario(EntryReader scenario) => new(
        [.. scenario.Objects("menuSteps").Select(step => Step(step, isBattleStep: false))],
        [.. scenario.Objects("battleSteps").Select(step => Step(step, isBattleStep: true))],
        scenario.Int("currentStepIndex"));

    private static ScenarioStepDefinition Step(EntryReader step, bool isBattleStep) => new(
        step.Enum<ScenarioStepDefinition.StepType>("stepType"),
        step.String("message"),
        step.Int("emotion"),
        isBattleStep ? RecordReaders.Hex(step.Object("hexToLock")) : default,
        isBattleStep ? step.Int("buttonToLock") : 0);
}
