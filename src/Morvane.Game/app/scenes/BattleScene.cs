using System.Numerics;
using Morvane.Controller;
using Morvane.Engine;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Scenes;
using Morvane.Engine.World;
using Morvane.View.Battle;

namespace Morvane.App;

/// <summary>
/// The battle scene: the catalogue look-up, the camera over the field, the presentation with the procedural
/// art, its speed (provided to the scene), Back asking to leave, the stand-ins of the HUD and the end screen,
/// and last the battle entry, which sets the battle up when it wakes.
/// </summary>
public static class BattleScene
{
    private const int DEFAULT_SIZE_X = 7;
    private const int DEFAULT_SIZE_Y = 5;
    private const float DEFAULT_SPEED = 2f;

    public static void Build(Scene scene, GameStartup startup)
    {
        var keeper = scene.Host.Services.Find<PlayerData>();
        var data = keeper?.Data;
        var source = scene.CreateObject(nameof(DataSource)).AddComponent<DataSource>(s =>
        {
            s.AllHeroes = [.. data?.AllHeroes ?? []];
            s.AllMissions = [.. data?.AllMissions ?? []];
            s.AllBuffs = [.. data?.AllBuffs ?? []];
            s.AllSkills = [.. data?.AllSkills ?? []];
        });
        var human = data?.Player ?? startup.Template.Player;
        var guns = data?.AllGuns ?? startup.Template.AllGuns;
        var settings = startup.Template.Scenes?.Battle;

        var camera = BattleCamera.Build(scene);
        var art = new ProceduralArt(gunId => guns.FirstOrDefault(gun => gun.ID == gunId)?.Model?.Name);
        var view = BattlePresentation.Build(scene.Host, new BattleViewTemplates(art), human.ID, camera);
        var speed = view.Root.AddComponent<BattleSpeed>(s => s.Multiplier = settings?.SpeedMultiplier ?? DEFAULT_SPEED);
        scene.Services.Provide(speed);
        view.Root.AddComponent<BattleBack>(b => b.Leave = LeaveForMenu);
        var hud = BattleHudLayout.Build(scene, view, startup.Autoplay);
        hud.Status.HeroName = id => source.GetHeroBy(id)?.Name;
        hud.Status.SkillName = id => source.GetSkillBy(id)?.Name;

        var endBattle = new EndBattle(human, hud.End, source.AllMissions, keeper is null ? null : new EndBattleSaver(keeper));
        hud.End.EndBattleRef = endBattle;
        hud.End.Leave = LeaveForMenu;
        var tracker = settings is null ? new BattleQuestTracker() : BattleQuestTracker.AssignedFrom(settings.BattleQuestTracker);
        view.Router.EndGameVisualizeRef = hud.End;
        view.Router.BattleQuestTrackerRef = tracker;

        var entry = scene.CreateObject(nameof(EnterPoint));
        var autoPlayer = startup.Autoplay ? entry.AddComponent<AutoPlayer>(a => a.Queue = view.Queue) : null;
        entry.AddComponent<EnterPoint>(e =>
        {
            e.SizeX = settings?.SizeX ?? DEFAULT_SIZE_X;
            e.SizeY = settings?.SizeY ?? DEFAULT_SIZE_Y;
            e.EnemyControlledByAI = settings?.EnemyControlledByAI ?? true;
            e.attacker = human;
            e.ViewInstantiatorRef = view.Field;
            e.SpawnerViewRef = view.Spawner;
            e.InputTranslatorRef = view.Input;
            e.SkillBarRef = hud.Status;
            e.CanvaseHUDRef = hud.Tags;
            e.EndGameVisualizeRef = hud.End;
            e.EndBattleRef = endBattle;
            e.BattleQuestTrackerRef = tracker;
            e.AutoPlayerRef = autoPlayer;
        });
    }

    private static void LeaveForMenu() => ScenesRouter.Instance?.LoadThrough(ScenesRouter.Scenes.LoadingScene, ScenesRouter.Scenes.Menu);
}
