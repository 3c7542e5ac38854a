/*
 * Builds a Mission with its optional Scenario from one content entry. Mission reads the nested
 * "data" record first, since the constructor needs it, then the flags and counts, and turns id
 * lists into objects through the indexes passed to the class, so those must already be filled.
 * Scenario and its step readers are static and work from the entry alone. Ranges and slots are not
 * checked here; MissionRule does that on the finished catalogue.
 */
using Morvane.Model;

namespace Morvane.App.Content;

/// <summary>Missions with their scenarios; the enemy team is a profile named by its key.</summary>
internal sealed class MissionReaders(
    IdIndex<int, Hero> heroes,
    IdIndex<int, EquipmentItem> items,
    IdIndex<string, Player> profiles)
{
    public Mission Mission(EntryReader entry)
    {
        var record = entry.Object("data");
        var data = new MissionData(
            record.Int("id"),
            record.Enum<Mission.MissionKind>("kind"),
            record.String("description"),
            record.Int("xMapPosition"),
            record.Int("yMapPosition"));

        // A missing MissionScenario leaves the property null, which later code has to allow for.
        // Weapons, implants and chips share one item index, so a chip id listed under
        // AvailableWeapons still resolves here; MissionRule.CheckSlot catches it for missions that
        // generate enemies.
        var mission = new Mission(entry.String("Name"), data)
        {
            RandomObstacles = entry.Bool("RandomObstacles"),
            MissionScenario = entry.IsSet("MissionScenario") ? Scenario(entry.Object("MissionScenario")) : null,
            NoWeapons = entry.Bool("NoWeapons"),
            NoSkills = entry.Bool("NoSkills"),
            DropMedkits = entry.Bool("DropMedkits"),
            DeadlyObstacle = entry.Bool("DeadlyObstacle"),
            GenerateEnemy = entry.Bool("GenerateEnemy"),
            EnemyCount = entry.Int("EnemyCount"),
            EnemyLevel = entry.Int("EnemyLevel"),
            EquipLevel = entry.Int("EquipLevel"),
            AvailableHeroes = [.. heroes.ResolveAll(entry.IntList("AvailableHeroes"), entry.Problems)],
            AvailableWeapons = [.. items.ResolveAll(entry.IntList("AvailableWeapons"), entry.Problems)],
            AvailableImplants = [.. items.ResolveAll(entry.IntList("AvailableImplants"), entry.Problems)],
            AvailableChips = [.. items.ResolveAll(entry.IntList("AvailableChips"), entry.Problems)],
            ObstaclesCoord = [.. entry.Objects("obstaclesCoord").Select(RecordReaders.Hex)],
        };

        // If the key does not resolve, the setter is not called and EnemyTeam keeps the value the
        // new Mission came with.
        if (profiles.Resolve(entry.String("EnemyTeam"), entry.Problems) is { } team)
        {
            mission.EnemyTeam = team;
        }

        return mission;
    }

    // The step position is not content: whoever starts a list of steps resets it first.
    private static Scenario Scenario(EntryReader scenario) => new(
        [.. scenario.Objects("menuSteps").Select(MenuStep)],
        [.. scenario.Objects("battleSteps").Select(BattleStep)]);

    private static ScenarioStep MenuStep(EntryReader step) =>
        new(step.Enum<Scenario.StepType>("stepType"), step.String("message"), step.Int("emotion"), step.String("speaker"));

    /// <summary>A battle step; only one that waits for an action has the field naming it.</summary>
    private static BattleScenarioStep BattleStep(EntryReader step)
    {
        // The type is read ahead of the other fields because it decides whether "action" is read
        // at all; other types get None without touching that field.
        var type = step.Enum<Model.Scenario.StepType>("stepType");
        return new(
            type,
            step.String("message"),
            step.Int("emotion"),
            RecordReaders.Hex(step.Object("hexToLock")),
            step.Int("buttonToLock"),
            type == Model.Scenario.StepType.WaitAction ? step.Enum<Model.Scenario.StepAction>("action") : Model.Scenario.StepAction.None);
    }
}
