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

    /// <summary>When set, the battle is a record's, shown again: its groups, its mission and its inputs instead of the player's.</summary>
    public BattleReplay? Replay;

    /// <summary>Plays the replay's turns; set with <see cref="Replay"/>.</summary>
    public ReplayPlayer? ReplayPlayerRef;

    /// <summary>The content fingerprint a new battle's record names.</summary>
    public string Content = "";

    private BattleSetup? setup;
    private RecordedBattle? recorded;
    private OpponentKind opponent;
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

    /// <summary>The battle as it is being recorded (or, in a replay, fought again); none before it has started.</summary>
    public RecordedBattle? Recorded => recorded;

    public Mission? PickCurrentMission() =>
        Replay?.Mission() ?? BattleSetup.PickMission(AllMissions ?? Resolve<DataSource>()?.AllMissions ?? [], attacker.GetCurrentMissionID());

    public void StartGame()
    {
        if (setup is null || PickCurrentMission() is not { } mission)
        {
            Services.Log.Error("the battle cannot start: no mission for the current choice");
            return;
        }

        IBattleSetupViews views = SpawnerViewRef is { } spawner ? new SpawnerViews(spawner) : NoBattleViews.Instance;
        if (Replay is { } replay)
        {
            recorded = replay.Populate(setup, views);
            InputTranslatorRef?.Init(recorded);
            InputTranslatorRef?.Locked = true;
            ReplayPlayerRef?.Take(recorded, replay.Record);
        }
        else
        {
            IReadOnlyList<Hero> attackers = [.. attacker.GetGroupData()];
            IReadOnlyList<Hero> defenders = [.. mission.EnemyTeam.GetGroupData()];
            setup.Populate(attackers, defenders, mission, EnemyControlledByAI, views);
            var driver = AutoPlayerRef is null ? BattleDriver.Player : BattleDriver.Computer;
            var seed = Services.Random.Range(0, int.MaxValue);
            recorded = new RecordedBattle(setup, RecordedBattle.Describe(setup, mission, attackers, defenders,
                new BattleStart(Content, seed, Services.Clock.UtcNow, driver, [opponent], EnemyControlledByAI: EnemyControlledByAI)));
            InputTranslatorRef?.Init(recorded);
            AutoPlayerRef?.TakeOver(setup, recorded);
        }

        setup.Drawn += () => EndGameVisualizeRef?.ShowDraw();
        recorded.Start();
        if (Replay is null && mission.MissionScenario is { } scenario)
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
        var humanId = Replay?.Record.Human.PlayerId ?? attacker.ID;
        var enemyId = Replay?.Record.Enemy.PlayerId ?? mission.EnemyTeam.ID;
        if (Replay is { } replay)
        {
            (SizeX, SizeY) = replay.Record.FieldSize;
            setup = replay.NewSetup();
        }
        else
        {
            // Quick, ranked and campaign battles alike are played by the opponent the player chose in the settings.
            opponent = Resolve<Settings.SettingsService>()?.Current.Opponent ?? OpponentKind.Standard;
            setup = new BattleSetup(SizeX, SizeY, humanId, enemyId, field => ComputerPlayers.For(opponent, field));
        }

        dataTransfer = new DataTransfer(setup.Field, setup.TurnQueue);
        if (Replay is null && mission.GenerateEnemy)
        {
            mission.RandomizeEnemy();
        }

        ViewInstantiatorRef?.CreateField(SizeX, SizeY, dataTransfer, dataTransfer);
        InputTranslatorRef?.Init(setup.PlayerInput);
        SkillBarRef?.Init(dataTransfer);
        CanvaseHUDRef?.Init(dataTransfer);
        UnitDisplayRef?.Init(dataTransfer);
        EndGameVisualizeRef?.Init(dataTransfer, humanId, enemyId);
        BattleQuestTrackerRef?.Init(dataTransfer, humanId, enemyId);
        EndBattleRef?.Init(mission);
        StartGame();
    }

    protected override void OnDestroy()
    {
        recorded?.Dispose();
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
