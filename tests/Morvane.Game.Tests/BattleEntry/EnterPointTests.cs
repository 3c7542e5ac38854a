/*
 * Wakes an EnterPoint in a headless game and checks which battle it builds from the players,
 * missions and preferences. The constructor installs test services and arms three heroes a side;
 * each test then sets flags or the campaign mission and calls Enter, which creates the component
 * and steps the game once. Preferences and the mission number must be set before Enter, since the
 * choice is made during that call. Results are read from the returned entry, the log and the
 * recording readers.
 */
using Morvane.Controller;
using Morvane.Engine.Headless;
using Morvane.Game.Tests.BattleView;
using Morvane.Model;
using Morvane.Model.Battle;
using Morvane.Platform;
using Morvane.Settings;
using Morvane.View.Battle;

namespace Morvane.Game.Tests.BattleEntry;

/// <summary>
/// Sharing a collection keeps xUnit from running these tests in parallel with others of that
/// collection, which matters because EnterPoint.Instance and Services are reached statically.
/// </summary>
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
        // An exception thrown in a callback then fails the test instead of being swallowed by the
        // host.
        game.Host.CatchCallbackExceptions = false;
        for (var i = 0; i < 3; i++)
        {
            // Human heroes get 10 to 12 and enemies 20 to 22, so the two sides never share a
            // number.
            human.ChooseHeroForBattle(BattleHeroes.Armed(10 + i), i);
            enemies.ChooseHeroForBattle(BattleHeroes.Armed(20 + i), i);
        }
    }

    public void Dispose()
    {
        // Undoes the constructor in reverse: the game goes first, while the services it may use
        // are still installed.
        game.Dispose();
        scope.Dispose();
    }

    [Fact]
    public void Waking_builds_the_battle_with_its_views_and_gives_the_first_turn()
    {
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
        // Three heroes a side and the two obstacles of mission M1 make eight entities, numbered 0
        // to 7 without a gap.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7], view.Spawner.SpawnedEntities.Select(e => e.GetComponent<ViewId>()!.Id).Order());
        Assert.NotNull(view.Field.GetHex(6, 4));
        Assert.Equal(0, entry.Battle!.TurnQueue.Peek()!.Id);
        Assert.Equal((0, 0), (entry.Data!.GetCurrentX(), entry.Data.GetCurrentY()));
        Assert.Equal(HUMAN, tracker.PlayerId);
        Assert.Equal(ENEMY, tracker.EnemyId);
        // One recorder fills the three reader slots, so three entries of the same data mean each
        // slot was initialised once.
        Assert.Equal([entry.Data, entry.Data, entry.Data], readers.Received);
    }

    [Fact]
    public void The_quick_battle_flag_wins_over_the_current_campaign_mission()
    {
        services.Preferences.SetInt(BattleSetup.QUICK_BATTLE_FLAG, 1);
        // Mission 1 exists in the list, so it would be a valid choice if the flag did not take
        // precedence.
        human.SetMissionWith(1);
        var end = new EndBattle(human, new SilentScreen(), [], saver: null);

        var entry = Enter(e => e.EndBattleRef = end);

        Assert.Equal(8, entry.PickCurrentMission()!.Data.ID);
        Assert.True(log.Contains("mission 8 Quick (QuickBattle)"));
        end.OnWin();
        // The counter starts at its default of 0, so 1 shows that the win was booked as a
        // rewarding game.
        Assert.Equal(1, services.Preferences.GetInt(EndBattle.PLAYED_REWARDING_GAMES, 0));
    }

    [Theory]
    [InlineData(BattleSetup.QUICK_BATTLE_FLAG, OpponentKind.Veteran, typeof(VeteranAI))]
    [InlineData(BattleSetup.RANKED_BATTLE_FLAG, OpponentKind.Veteran, typeof(VeteranAI))]
    [InlineData(null, OpponentKind.Veteran, typeof(VeteranAI))]
    [InlineData(BattleSetup.QUICK_BATTLE_FLAG, OpponentKind.Standard, typeof(AI))]
    [InlineData(null, null, typeof(AI))]
    public void The_opponent_chosen_in_the_settings_plays_every_kind_of_battle(string? flag, OpponentKind? chosen, Type player)
    {
        // A null flag leaves the campaign mission in force, and a null choice leaves the opponent
        // setting unwritten, which must give the plain AI.
        if (flag is not null)
        {
            services.Preferences.SetInt(flag, 1);
        }

        if (chosen is { } kind)
        {
            services.Preferences.SetInt(SettingsStore.OPPONENT, (int)kind);
        }

        SettingsService.Install(game.Host, services.Preferences);
        human.SetMissionWith(1);
        Mission[] ranked = [new("Ranked", new MissionData(9, Mission.MissionKind.RankedMatchMaking)) { EnemyTeam = enemies, RandomObstacles = false }];

        var entry = Enter(_ => { }, ranked);

        // Compares the exact type, so a class derived from AI would not pass where AI is expected.
        Assert.Equal(player, entry.Battle!.AI.GetType());
    }

    [Fact]
    public void Without_a_mission_for_the_choice_the_scene_stays_empty_and_says_why()
    {
        // The list built by Enter holds missions 1 and 8, so 42 matches nothing.
        human.SetMissionWith(42);

        var entry = Enter(_ => { });

        Assert.Null(entry.Battle);
        Assert.Contains(log.Messages(LogLevel.Error), line => line.Contains("no mission to fight", StringComparison.Ordinal));
    }

    private EnterPoint Enter(Action<EnterPoint> configure, Mission[]? more = null)
    {
        Mission[] missions =
        [
            new("M1", new MissionData(1, Mission.MissionKind.Common)) { EnemyTeam = enemies, RandomObstacles = false, ObstaclesCoord = [(3, 1), (3, 3)] },
            new("Quick", new MissionData(8, Mission.MissionKind.QuickBattle)) { EnemyTeam = enemies, RandomObstacles = false, ObstaclesCoord = [(2, 2)] },
            .. more ?? [],
        ];
        // The fields are filled inside the AddComponent callback, and configure runs last so that
        // a test can override the defaults.
        var entry = game.Host.CreateObject("EnterPoint").AddComponent<EnterPoint>(e =>
        {
            e.attacker = human;
            e.AllMissions = missions;
            e.SkillBarRef = readers;
            e.CanvaseHUDRef = readers;
            e.UnitDisplayRef = readers;
            configure(e);
        });
        game.Step();
        return entry;
    }

    private sealed class RecordingReaders : IBattleDataReader
    {
        public List<DataTransfer> Received { get; } = [];

        public void Init(DataTransfer data) => Received.Add(data);
    }

    /// <summary>
    /// Empty methods let EndBattle finish a win without a window.
    /// </summary>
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
