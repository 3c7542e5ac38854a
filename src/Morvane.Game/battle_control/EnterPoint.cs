using Morvane.App;
using Morvane.Engine.Objects;
using Morvane.Model;
using Morvane.Model.Battle;
using Morvane.Platform;
using Morvane.View.Battle;

namespace Morvane.Controller;

/// <summary>
/// The battle scene's entry: when it wakes it chooses the mission, builds the battle model, connects the data
/// bridge and the presentation, turns both groups into units and hands the first turn out.
/// </summary>
public sealed class EnterPoint : Component
{
    private static readonly InstancePerGame<EnterPoint> INSTANCE = new();

    public int SizeX = 7;
    public int SizeY = 5;
    public FieldView? ViewInstantiatorRef;
    public EntitySpawner? SpawnerViewRef;
    public InputTranslator? InputTranslatorRef;
    public IBattleDataReader? SkillBarRef;
    public IBattleDataReader? UnitDisplayRef;
    public IBattleEndPresentation? EndGameVisualizeRef;
    public IBattleDataReader? CanvaseHUDRef;
    public EndBattle? EndBattleRef;
    public BattleQuestTracker? BattleQuestTrackerRef;
    public IScenarioSequence? ScenarioSequenceRef;

    /// <summary>When set, the computer plays the human side too.</summary>
    public AutoPlayer? AutoPlayerRef;
    private BattleSetup? setup;
#pragma warning disable IDE1006 // a name the rest of the game knows it by
    public Player attacker = new();
#pragma warning restore IDE1006
    public bool EnemyControlledByAI = true;
    private DataTransfer? dataTransfer;

    /// <summary>Every mission, in catalogue order; by default the battle scene's look-up.</summary>
    public IReadOnlyList<Mission>? AllMissions;

    /// <summary>The battle entry of the running scene; debug displays reach the model through it.</summary>
    public static EnterPoint? Instance => INSTANCE.Value;

    /// <summary>The battle model; none before the scene has woken or when no mission could be chosen.</summary>
    public BattleSetup? Battle => setup;

    public DataTransfer? Data => dataTransfer;

    public Mission? PickCurrentMission() =>
        BattleSetup.PickMission(AllMissions ?? Resolve<DataSource>()?.AllMissions ?? [], attacker.GetCurrentMissionID());

    public void StartGame()
    {
        if (setup is null || PickCurrentMission() is not { } mission)
        {
            Services.Log.Error("the battle cannot start: no mission for the current choice");
            return;
        }

        IBattleSetupViews views = SpawnerViewRef is { } spawner ? new SpawnerViews(spawner) : NoBattleViews.Instance;
        setup.Populate([.. attacker.GetGroupData()], [.. mission.EnemyTeam.GetGroupData()], mission, EnemyControlledByAI, views);
        AutoPlayerRef?.TakeOver(setup);
        setup.Drawn += () => EndGameVisualizeRef?.ShowDraw();
        setup.Start();
        if (mission.MissionScenario is { } scenario)
        {
            ScenarioSequenceRef?.StartSequence(scenario);
        }
    }

    public (int X, int Y) GetCoordsFor(Hero herodata) => Setup.GetCoordsFor(herodata);

    public void AddSkill(Unit u, Skill skill) => Setup.AddSkill(u, skill);

    protected override void OnWake()
    {
        INSTANCE.Value = this;
        if (PickCurrentMission() is not { } mission)
        {
            Services.Log.Error($"no mission to fight: the current mission is {attacker.GetCurrentMissionID()}");
            return;
        }

        Services.Log.Warning($"mission {mission.Data.ID} {mission.Name} ({mission.Data.Kind})");
        var enemyId = mission.EnemyTeam.ID;
        // Quick, ranked and campaign battles alike are played by the opponent the player chose in the settings.
        var opponent = Resolve<Settings.SettingsService>()?.Current.Opponent ?? OpponentKind.Standard;
        setup = new BattleSetup(SizeX, SizeY, attacker.ID, enemyId, field => ComputerPlayers.For(opponent, field));
        dataTransfer = new DataTransfer(setup.Field, setup.TurnQueue);
        if (mission.GenerateEnemy)
        {
            mission.RandomizeEnemy();
        }

        ViewInstantiatorRef?.CreateField(SizeX, SizeY, dataTransfer, dataTransfer);
        InputTranslatorRef?.Init(setup.PlayerInput);
        SkillBarRef?.Init(dataTransfer);
        CanvaseHUDRef?.Init(dataTransfer);
        UnitDisplayRef?.Init(dataTransfer);
        EndGameVisualizeRef?.Init(dataTransfer, attacker.ID, enemyId);
        BattleQuestTrackerRef?.Init(dataTransfer, attacker.ID, enemyId);
        EndBattleRef?.Init(mission);
        StartGame();
    }

    protected override void OnDestroy()
    {
        INSTANCE.Release(this);
    }

    private BattleSetup Setup => setup ?? throw new InvalidOperationException("the battle entry has not set the battle up");

    private sealed class SpawnerViews(EntitySpawner spawner) : IBattleSetupViews
    {
        public void CreateUnit(int id, int x, int y, int modelNumber, int playerId, int typeId, int weaponId) =>
            spawner.CreateUnit(id, x, y, modelNumber, playerId, typeId, weaponId);

        public void CreateObstacle(int id, int x, int y, int modelNumber, int playerId) =>
            spawner.CreateObstacle(id, x, y, modelNumber, playerId);
    }
}
