using Morvane.Model;
using Morvane.Model.Battle;
using Morvane.Platform;

namespace Morvane.Controller;

/// <summary>
/// A battle being fought and written down: it draws from generators of its own seed, so nothing drawn
/// elsewhere (the menus, the camera) moves its dice, hears every event the model raises, and is the one way
/// the player's inputs reach the model, each noted with the number of events raised before it.
/// </summary>
public sealed class RecordedBattle : IDisposable
{
    private readonly BattleSetup setup;
    private readonly BattleRecord header;
    private readonly PlatformServices services;
    private readonly BattleEventStream stream = new();
    private readonly List<RecordedInput> inputs = [];
    private bool drawn;

    /// <summary>Call after the set-up has placed both groups and before it starts.</summary>
    public RecordedBattle(BattleSetup setup, BattleRecord header)
    {
        this.setup = setup;
        this.header = header with
        {
            Obstacles = [.. setup.Field.GetAllObstacles().OrderBy(o => o.Id).Select(o => (o.X, o.Y))],
            FieldSize = setup.Field.Size,
        };
        services = Services.Current with { RandomSource = new DeterministicRandomSource(header.Seed) };
        setup.Drawn += () => drawn = true;
    }

    public BattleSetup Setup => setup;

    public BattleRecord Header => header;

    public int EventCount => stream.Count;

    public IReadOnlyList<string> Events => stream.Events;

    public IReadOnlyList<RecordedInput> Inputs => inputs;

    /// <summary>A side won, the battle was drawn, or neither yet.</summary>
    public BattleResult Result =>
        setup.TurnQueue.IsLoose() ? BattleResult.Defeat
        : setup.TurnQueue.IsWin() ? BattleResult.Victory
        : drawn ? BattleResult.Draw
        : BattleResult.Stopped;

    public bool IsOver => Result != BattleResult.Stopped;

    /// <summary>The header of a battle about to be fought: what it is, who fights it and with which content.</summary>
    public static BattleRecord Describe(BattleSetup setup, Mission mission, IReadOnlyList<Hero> attackers, IReadOnlyList<Hero> defenders, BattleStart start) => new()
    {
        Content = start.Content,
        Seed = start.Seed,
        Date = start.Date,
        MissionId = mission.Data.ID,
        MissionName = mission.Name,
        Rules = new MissionRules(mission.NoWeapons, mission.NoSkills, mission.DropMedkits, mission.DeadlyObstacle, start.EnemyControlledByAI),
        Driver = start.Driver,
        Players = start.Players,
        RoundLimit = start.RoundLimit,
        Human = RecordedHeroes.Capture(setup.TurnQueue.HumanID, attackers, setup),
        Enemy = RecordedHeroes.Capture(setup.TurnQueue.EnemyID, defenders, setup),
    };

    public void Start() => Run(setup.Start);

    public void Press(int x, int y) => Give(new RecordedInput(InputKind.Press, stream.Count, x, y));

    public void Select(int byNumber) => Give(new RecordedInput(InputKind.Select, stream.Count, byNumber));

    public void Skip() => Give(new RecordedInput(InputKind.Skip, stream.Count));

    public void TimeOut() => Give(new RecordedInput(InputKind.TimeOut, stream.Count));

    /// <summary>Hands an input to the model and notes it.</summary>
    public void Give(RecordedInput input)
    {
        inputs.Add(input with { AtEvent = stream.Count });
        var player = setup.PlayerInput;
        Run(input.Kind switch
        {
            InputKind.Press => () => player.OnHexPress(input.A, input.B),
            InputKind.Select => () => player.SelectAction(input.A),
            _ => player.Skip,
        });
    }

    /// <summary>Runs a step of the battle (its start, an input, the next round) under the battle's own generators.</summary>
    public void Run(Action step)
    {
        using var scope = Services.Use(services);
        step();
    }

    /// <summary>The whole record as the battle stands now.</summary>
    public BattleRecord Finish() => header with
    {
        Inputs = [.. inputs],
        Result = Result,
        Rounds = setup.TurnQueue.RoundNumber,
        Events = [.. stream.Events],
    };

    public void Dispose() => stream.Dispose();
}

/// <summary>What a record's header takes from the one who starts the battle.</summary>
public sealed record BattleStart(string Content, int Seed, DateTime Date, BattleDriver Driver, IReadOnlyList<OpponentKind> Players, int RoundLimit = 0, bool EnemyControlledByAI = true);
