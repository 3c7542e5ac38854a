/*
 * Gives the battle view tests a small battle without the rest of the game: a model field and turn
 * queue, the presentation built over them, and recorders in place of the camera shake and the HUD.
 * The constructor wires everything and runs one frame, so a test starts on a field that is already
 * standing. Tests then add units to model and view together, drive input or the queue through
 * Game, and read the results from the view or from the recorders. Dispose has to run after each
 * test, because the model's events are static and outlive the scene.
 */
using Morvane.Art;
using System.Numerics;
using Morvane.Controller;
using Morvane.Engine;
using Morvane.Engine.Headless;
using Morvane.Engine.World;
using Morvane.Model.Battle;
using Morvane.Platform;
using Morvane.View.Battle;

namespace Morvane.Game.Tests.BattleView;

/// <summary>A headless battle scene: a 7 × 5 model with its bridge, the presentation over it and a camera above.</summary>
internal sealed class BattleViewScene : IDisposable
{
    /// <summary>
    /// The two player ids known to the turn queue. The presentation is built for HUMAN, and AddUnit
    /// takes either one to choose a unit's side.
    /// </summary>
    public const int HUMAN = 1;
    public const int COMPUTER = 2;

    private readonly IDisposable services;

    public BattleViewScene(IBattleArt? art = null)
    {
        // Log, Shake, Hud and Labels can be used here because property initialisers run before the
        // constructor's body.
        services = Services.Use(PlatformServices.CreateForTests(seed: 7) with { Log = Log });
        Game = new HeadlessGame(Log);
        Game.Host.CatchCallbackExceptions = false;
        var camera = Game.Host.CreateObject("Camera");
        camera.Transform.Position = new Vector3(5.1f, 12f, -4f);
        camera.AddComponent<Camera>(c =>
        {
            // The middle of the field's even rows: hexes are 1.7 apart in x and rows 1.5 apart in
            // z, so 7 columns span 0 to 10.2 and 5 rows span 0 to 6, with their centre at (5.1,
            // 3).
            c.Target = new Vector3(5.1f, 0f, 3f);
            c.Layers = WorldLayers.Window;
        });
        // The size has to match the one given to CreateField below, or model and view would
        // disagree about which hexes exist.
        Field = new Field(7, 5);
        TurnQueue = new TurnQueue { HumanID = HUMAN, EnemyID = COMPUTER };
        Data = new DataTransfer(Field, TurnQueue);
        View = BattlePresentation.Build(Game.Host, new BattleViewTemplates(art ?? new PrimitiveArt()), HUMAN, camera);
        // The context is filled before CreateField and the first frame, so the views find their
        // data, shake and HUD from the start.
        View.Context.UnitsData = Data;
        View.Context.Shake = Shake;
        View.Context.Hud = Hud;
        // Keeps the frame number with each label, so a test can check when a label appeared as
        // well as its colour and text.
        View.Labels.Shown += (color, _, text) => Labels.Add((Game.Host.Time.FrameCount, color, text));
        View.Field.CreateField(7, 5, Data, Data);
        Game.Step();
    }

    public MemoryLog Log { get; } = new();

    public HeadlessGame Game { get; }

    public Field Field { get; }

    public TurnQueue TurnQueue { get; }

    public DataTransfer Data { get; }

    public BattlePresentation View { get; }

    public RecordingShake Shake { get; } = new();

    public RecordingHud Hud { get; } = new();

    public List<(long Frame, Color Color, string Text)> Labels { get; } = [];

    public long Frame => Game.Host.Time.FrameCount;

    /// <summary>A unit in the model and its view, facing the other side.</summary>
    public (Unit Model, UnitView View) AddUnit(int id, int x, int y, int playerId, int hp = 100, int heroType = 1)
    {
        // Model and view are built separately from the same id, position and player; nothing here
        // derives one from the other, so both calls must keep getting the same values. Only the
        // hit points can be chosen by the caller, the other figures are fixed.
        var unit = new Unit();
        unit.FillRefs(Field, TurnQueue);
        unit.Build(id, x, y, 0).Init(hp, 10, 10, 10, 0, 3, 3).SetPlayerId(playerId);
        var view = View.Spawner.CreateUnit(id, x, y, playerId, 0, heroType, 1)!;
        return (unit, view.GetComponent<UnitView>()!);
    }

    /// <summary>Puts a plain step of the given length in the queue, so what is queued next waits for it.</summary>
    public void HoldQueue(float seconds = 0.5f) =>
        Game.Host.CreateObject("Earlier step").AddComponent<Visualisation>(v => v.Length = seconds).AddToQueue();

    /// <summary>Runs frames until the queue has played everything.</summary>
    public void PlayQueue() => Assert.True(Game.StepUntil(() => !View.Queue.InProgress), "the queue did not finish");

    public void Dispose()
    {
        // Disposing destroys the views, which takes the router's and the queue's handlers off the model's static events.
        Game.Dispose();
        // Comes after the game, so the objects are still torn down with the test services in
        // place.
        services.Dispose();
    }

    /// <summary>
    /// Notes each requested shake in order and moves nothing.
    /// </summary>
    internal sealed class RecordingShake : ICameraShake
    {
        public List<(float Length, float Power)> Shakes { get; } = [];

        public void Shake(float length, float power) => Shakes.Add((length, power));
    }

    /// <summary>
    /// Counts snapshots taken and snapshots shown separately, so a test can see that a change was
    /// recorded but not yet played. After two EnqueueHP calls and one DequeueHP, HealthSnapshots is
    /// 2 and HealthShown is 1.
    /// </summary>
    internal sealed class RecordingHud : IBattleHud
    {
        public List<UnitView> Registered { get; } = [];

        public int HealthSnapshots { get; private set; }

        public int HealthShown { get; private set; }

        public int BuffSnapshots { get; private set; }

        public int BuffsShown { get; private set; }

        public void OnUnitEnable(UnitView u) => Registered.Add(u);

        public void EnqueueHP() => HealthSnapshots++;

        public void DequeueHP() => HealthShown++;

        public void EnqueueBuffs() => BuffSnapshots++;

        public void DequeueBuffs() => BuffsShown++;
    }
}
