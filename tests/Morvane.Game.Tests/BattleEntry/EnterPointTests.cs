/*
 * Starts a battle the way the scene does, by adding an EnterPoint component to a headless game,
 * and checks what it sets up. The constructor prepares the services, the game and two players with
 * three heroes each. Enter then supplies the missions and readers, lets the test add its own
 * references, and steps the game once. Preferences and the player's current mission must be set
 * before Enter, since the choice is made by the time it returns.
 */
using Morvane.Controller;
using Morvane.Engine.Headless;
using Morvane.Game.Tests.BattleView;
using Morvane.Model;
using Morvane.Platform;
using Morvane.View.Battle;

namespace Morvane.Game.Tests.BattleEntry;

[Collection(BattleEventsCollection.NAME)]
public sealed class EnterPointTests : IDisposable
{
    private const int HUMAN = 1;
    private const int ENEMY = 2;

    private readonly MemoryLog log = new();
    private readonly PlatformServices services;
    private readonly IDisposable scope;
    private readonly HeadlessGame game;
    private readonly Player human = new() { ID = HUMAN, TestMode = false };
    private readonly Player enemies = new() { ID = ENEMY, TestMode = false };
    private readonly RecordingReaders readers = new();

    public EnterPointTests()
    {
        // The services and the game write to the same log, so a test finds messages from both in
        // one place.
        services = PlatformServices.CreateForTests() with { Log = log };
        scope = Services.Use(services);
        game = new HeadlessGame(log);
        // An exception thrown in a component's callback must fail the test rather than be caught
        // by the host.
        game.Host.CatchCallbackExceptions = false;
        for (var i = 0; i < 3; i++)
        {
            // The heroes get ids 10 to 12 and 20 to 22 and fill places 0 to 2 of each team.
            human.ChooseHeroForBattle(BattleHeroes.Armed(10 + i), i);
            enemies.ChooseHeroForBattle(BattleHeroes.Armed(20 + i), i);
        }
    }

    /// <summary>
    /// The game goes first, so that its objects are torn down while the services are still in
    /// place.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        scope.Dispose();
    }

    [Fact]
    public void Waking_builds_the_battle_with_its_views_and_gives_the_first_turn()
    {
        // The views must exist before the entry point, because their parts are handed to it while
        // it is being added.
        var view = BattlePresentation.Build(game.Host, new BattleViewTemplates(new PrimitiveArt()), HUMAN);
        var tracker = new BattleQuestTracker();

        var entry = Enter(e =>
        {
            e.ViewInstantiatorRef = view.Field;
            e.SpawnerViewRef = view.Spawner;
            e.InputTranslatorRef = view.Input;
            e.BattleQuestTrackerRef = tracker;
        });

        Assert.Same(entry, EnterPoint.Instance);
        // Six units and the two obstacles of mission 1 make ids 0 to 7; the quick mission has one
        // obstacle and would stop at 6.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7], view.Spawner.SpawnedEntities.Select(e => e.GetComponent<ViewId>()!.Id).Order());
        Assert.NotNull(view.Field.GetHex(6, 4));
        Assert.Equal(0, entry.Battle!.TurnQueue.Peek()!.Id);
        Assert.Equal((0, 0), (entry.Data!.GetCurrentX(), entry.Data.GetCurrentY()));
        Assert.Equal(HUMAN, tracker.PlayerId);
        Assert.Equal(ENEMY, tracker.EnemyId);
        // The same recorder stands in for the skill bar, the HUD and the unit display, so one
        // entry for each is expected, all with the same data object.
        Assert.Equal([entry.Data, entry.Data, entry.Data], readers.Received);
    }

    [Fact]
    public void The_quick_battle_flag_wins_over_the_current_campaign_mission()
    {
        services.Preferences.SetInt(BattleSetup.QUICK_BATTLE_FLAG, 1);
        // Mission 1 is also in the list and could be played, so picking 8 shows that the flag
        // takes precedence.
        human.SetMissionWith(1);
        var end = new EndBattle(human, new SilentScreen(), [], saver: null);

        var entry = Enter(e => e.EndBattleRef = end);

        Assert.Equal(8, entry.PickCurrentMission()!.Data.ID);
        Assert.True(log.Contains("mission 8 Quick (QuickBattle)"));
        end.OnWin();
        // The services are new for each test, so the count starts from nothing and a single win
        // brings it to 1.
        Assert.Equal(1, services.Preferences.GetInt(EndBattle.PLAYED_REWARDING_GAMES, 0));
    }

    [Fact]
    public void Without_a_mission_for_the_choice_the_scene_stays_empty_and_says_why()
    {
        // No mission has id 42 and no flag is set, so nothing can be picked. The entry point must
        // then log an error and leave Battle null rather than throw.
        human.SetMissionWith(42);

        var entry = Enter(_ => { });

        Assert.Null(entry.Battle);
        Assert.Contains(log.Messages(LogLevel.Error), line => line.Contains("no mission to fight", StringComparison.Ordinal));
    }

    private EnterPoint Enter(Action<EnterPoint> configure)
    {
        Mission[] missions =
        [
            new("M1", new MissionData(1, Mission.MissionKind.Common)) { EnemyTeam = enemies, RandomObstacles = false, ObstaclesCoord = [(3, 1), (3, 3)] },
            new("Quick", new MissionData(8, Mission.MissionKind.QuickBattle)) { EnemyTeam = enemies, RandomObstacles = false, ObstaclesCoord = [(2, 2)] },
        ];
        // The test's own configure runs last, so it can replace any of the values set before it.
        var entry = game.Host.CreateObject("EnterPoint").AddComponent<EnterPoint>(e =>
        {
            e.attacker = human;
            e.AllMissions = missions;
            e.SkillBarRef = readers;
            e.CanvaseHUDRef = readers;
            e.UnitDisplayRef = readers;
            configure(e);
        });
        // The step is taken here so that tests can read Battle and Data as soon as they get the
        // entry.
        game.Step();
        return entry;
    }

    private sealed class RecordingReaders : IBattleDataReader
    {
        /// <summary>
        /// Each delivery is added, repeats included, so a reader initialised twice would show.
        /// </summary>
        public List<DataTransfer> Received { get; } = [];

        public void Init(DataTransfer data) => Received.Add(data);
    }

    private sealed class SilentScreen : IEndBattleScreen
    {
        public void ShowReward(string message)
        {
        }

        public void ShowRating()
        {
        }
    }
}
