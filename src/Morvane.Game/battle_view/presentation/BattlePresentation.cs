using Morvane.Controller;
using Morvane.Engine;
using Morvane.Engine.Interface;
using Morvane.Engine.Input;
using Morvane.Engine.Objects;
using Morvane.Engine.Timing;

namespace Morvane.View.Battle;

/// <summary>
/// The presentation objects of one battle scene, wired to each other: the context (provided to the whole
/// scene), the battle's clock, the input gate the queue closes while it plays, the field view, the spawner,
/// the two scene-wide steps, the effect pool, the flying labels, the camera shake and the event router. The
/// battle entry fills the field and the entities in. Everything of the battle lies under <see cref="Root"/>,
/// so it runs on the battle's clock; the interface's HUD stays on real time.
/// </summary>
public sealed class BattlePresentation
{
    private BattlePresentation(SceneObject root)
    {
        Root = root;
    }

    public SceneObject Root { get; }

    public BattleViewContext Context { get; private init; } = null!;

    public VisualiseQueue Queue { get; private init; } = null!;

    public FieldView Field { get; private init; } = null!;

    public EntitySpawner Spawner { get; private init; } = null!;

    public SkillTargetVisualize SkillTargets { get; private init; } = null!;

    public BuffVisualise Buffs { get; private init; } = null!;

    public EffectPool Effects { get; private init; } = null!;

    public FlyingLabels Labels { get; private init; } = null!;

    public ViewEventsController Router { get; private init; } = null!;

    public InputTranslator Input { get; private init; } = null!;

    /// <summary>The battle's clock: speed and pause act on it.</summary>
    public SubtreeClock Clock { get; private init; } = null!;

    /// <summary>Closed while the queue plays: the field, the units and their keys take no input.</summary>
    public InputGate Gate { get; private init; } = null!;

    /// <summary>Builds the presentation; the camera, when given, moves under the battle and gets the shake.</summary>
    public static BattlePresentation Build(GameHost host, BattleViewTemplates templates, int humanPlayerId, SceneObject? camera = null)
    {
        using var batch = host.Batch();
        var root = host.CreateObject("Battle view");
        var canvas = host.CreateInterfaceObject("Battle canvas", root);
        canvas.AddComponent<Canvas>();
        var labels = canvas.CreateChild("Flying labels");
        labels.RectTransform!.Stretch();
        camera?.SetParent(root);

        var fieldObject = root.CreateChild("Field");
        var presentation = new BattlePresentation(root)
        {
            Clock = root.AddComponent<SubtreeClock>(),
            Gate = root.AddComponent<InputGate>(),
            Context = root.AddComponent<BattleViewContext>(),
            Queue = root.AddComponent<VisualiseQueue>(),
            Effects = root.AddComponent<EffectPool>(),
            Spawner = root.AddComponent<EntitySpawner>(s => s.Length = BattleViewTemplates.SPAWN_LENGTH),
            SkillTargets = root.AddComponent<SkillTargetVisualize>(s => s.Length = BattleViewTemplates.SKILL_TARGET_LENGTH),
            Buffs = root.AddComponent<BuffVisualise>(s => s.Length = BattleViewTemplates.BUFF_LENGTH),
            Field = fieldObject.AddComponent<FieldView>(),
            Labels = labels.AddComponent<FlyingLabels>(),
            Input = root.AddComponent<InputTranslator>(),
            Router = root.AddComponent<ViewEventsController>(),
        };
        (root.Scene ?? host.Scenes.ActiveScene).Services.Provide(presentation.Context);
        presentation.Wire(templates, humanPlayerId, camera);
        return presentation;
    }

    private void Wire(BattleViewTemplates templates, int humanPlayerId, SceneObject? camera)
    {
        Queue.FieldViewRef = Field;
        Queue.Gate = Gate;
        Field.HexPref = templates.Hex;
        Field.PlayerInput = Input;
        Field.EntitySpawner = Spawner;
        Field.MusicMixerRef = Field.Resolve<IMusicMixer>();
        Field.HighlightMarker = templates.HexMarkerIn(Root);
        Spawner.UnitTemplates = templates.UnitsFor(humanPlayerId);
        Spawner.ObstacleTemplates = templates.Obstacles;
        Spawner.SummonTemplates = templates.SummonsFor(humanPlayerId);
        Router.SkillTargetVisualizeRef = SkillTargets;
        Router.BuffVisualiseRef = Buffs;
        Router.EntitySpawnerRef = Spawner;
        Context.Queue = Queue;
        Context.Field = Field;
        Context.Spawner = Spawner;
        Context.Effects = Effects;
        Context.Labels = Labels;
        Labels.Figures = () => Spawner.SpawnedEntities;
        Context.HumanPlayerId = humanPlayerId;
        if (camera is not null)
        {
            Context.Shake = camera.GetComponent<CameraShake>() ?? camera.AddComponent<CameraShake>();
        }
    }
}
