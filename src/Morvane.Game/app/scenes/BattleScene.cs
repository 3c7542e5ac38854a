/*
 * Assembles a battle, either a fresh one or a replay, from the player's data or else the startup
 * template. Build makes the camera, the presentation and the HUD, connects the end screen to the
 * scene router, and adds the EnterPoint component last, when all it refers to exists. Whether a
 * replay was chosen decides much of the wiring: a replay gets a player and its own bar, while a
 * fresh battle gets result booking, quest tracking and a record to keep. Watching that record
 * again runs through ReplayChoice and a reload of this same scene.
 */
using System.Numerics;
using Morvane.Controller;
using Morvane.Engine;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Scenes;
using Morvane.Engine.World;
using Morvane.Model;
using Morvane.View.Battle;

namespace Morvane.App;

/// <summary>
/// The battle scene: the catalogue look-up, the camera over the field, the presentation with the procedural
/// art, the HUD with the end screen, and last the battle entry, which sets the battle up when it wakes.
/// </summary>
public static class BattleScene
{
    /// <summary>The name of the root that holds the board and backdrop round the field.</summary>
    public const string BOARD = "Backdrop";

    /// <summary>
    /// Used when the template has no battle settings.
    /// </summary>
    private const int DEFAULT_SIZE_X = 7;
    private const int DEFAULT_SIZE_Y = 5;

    /// <summary>
    /// Any other kind counts as no campaign: it has no next mission, and its turns are limited
    /// whatever the player's setting says.
    /// </summary>
    private static bool IsCampaign(Mission mission) => mission.Data.Kind is Mission.MissionKind.Common or Mission.MissionKind.BossFight;

    public static void Build(Scene scene, GameStartup startup)
    {
        var keeper = scene.Host.Services.Find<PlayerData>();
        // Profile data comes first, then the application's data. Where neither exists, each list
        // below falls back to the template by itself.
        var data = keeper?.Data ?? scene.Host.Services.Find<ApplicationData>();
        var choice = ReplayChoice.Of(scene.Host);
        // Null means a fresh battle; the rest of the method branches on this.
        var replay = choice.Take();
        var source = scene.CreateObject(nameof(DataSource)).AddComponent<DataSource>(s =>
        {
            s.AllHeroes = [.. data?.AllHeroes ?? startup.Template.AllHeroes];
            s.AllMissions = [.. data?.AllMissions ?? startup.Template.AllMissions];
            s.AllBuffs = [.. data?.AllBuffs ?? startup.Template.AllBuffs];
            s.AllSkills = [.. data?.AllSkills ?? startup.Template.AllSkills];
        });
        var human = data?.Player ?? startup.Template.Player;
        // A replay is shown from the side of the recorded player, whose id may differ from that of
        // the current profile's player.
        var humanId = replay?.Record.Human.PlayerId ?? human.ID;
        var guns = data?.AllGuns ?? startup.Template.AllGuns;
        var settings = startup.Template.Scenes?.Battle;

        var camera = BattleCamera.Build(scene);
        Art.BattleBoard.Build(scene.CreateObject(BOARD));
        // Answers null for an unknown gun and for a gun without a model.
        var art = new ProceduralArt(gunId => guns.FirstOrDefault(gun => gun.ID == gunId)?.Model?.Name);
        var templates = new BattleViewTemplates(art);
        // Has to be filled before the presentation is built from these templates.
        templates.UnitSkillPresets = templates.SkillPresets(source.AllSkills);
        var view = BattlePresentation.Build(scene.Host, templates, humanId, camera);
        view.SkillTargets.FXs = templates.SkillTargetEffects(source.AllSkills);
        (view.Buffs.Buffs, view.Buffs.Drones) = templates.BuffLooks(source.AllBuffs);
        var hud = BattleHudLayout.Build(
            scene, view, startup.Autoplay, settings?.TimeForTurn ?? TurnTimer.DEFAULT_TIME_FOR_TURN, settings?.SpeedMultiplier ?? TimeScaler.DEFAULT_MULTIPLIER);
        hud.HeroName = id => source.GetHeroBy(id)?.Name;
        hud.SkillText = id => source.GetSkillBy(id) is { } skill ? (skill.Name, skill.Info) : null;
        hud.BuffName = id => source.GetBuffBy(id)?.Name;
        hud.Pictures = data?.Pictures;

        var scenes = ScenesRouter.ProvideIn(scene);

        // A replay pays nothing and saves nothing: no booking of the result, no quest tracking.
        var endBattle = replay is null ? new EndBattle(human, hud.End, source.AllMissions, keeper is null ? null : new EndBattleSaver(keeper)) : null;
        hud.End.EndBattleRef = endBattle;
        view.Input.IsClosed = () => hud.End.IsOver;
        hud.End.Replaying = replay is not null;
        // The replay player leaves by this same delegate, so quitting afterwards applies there
        // too.
        hud.End.Leave = choice.QuitAfter ? scene.Host.Quit : () => scenes.LoadThrough(ScenesRouter.Scenes.LoadingScene, ScenesRouter.Scenes.Menu);
        hud.End.Retry = () => scenes.LoadThrough(ScenesRouter.Scenes.LoadingScene, ScenesRouter.Scenes.Battle);
        hud.End.NextMission = () =>
        {
            // Relies on HasNextMission below, which checks that the following id exists; the
            // mission must change before the scene is loaded again.
            human.SetMissionWith(human.GetCurrentMissionID() + 1);
            scenes.LoadThrough(ScenesRouter.Scenes.LoadingScene, ScenesRouter.Scenes.Battle);
        };
        var tracker = replay is not null ? null : settings is null ? new BattleQuestTracker() : BattleQuestTracker.AssignedFrom(settings.BattleQuestTracker);
        view.Router.EndGameVisualizeRef = hud.End;
        view.Router.BattleQuestTrackerRef = tracker;

        // The object is created early and its EnterPoint added last, so the delegates below look
        // the component up when called and cope with its absence.
        var entry = scene.CreateObject(nameof(EnterPoint));
        // After campaign mission 4 this is true only if the list holds a mission with id 5 that is
        // also a campaign one.
        hud.End.HasNextMission = () => entry.GetComponent<EnterPoint>()?.PickCurrentMission() is { } mission
            && IsCampaign(mission) && source.AllMissions.Any(next => next.Data.ID == mission.Data.ID + 1 && IsCampaign(next));
        // Quick and ranked battles always limit a turn; the campaign does unless the player turned that off.
        var chosen = scene.Host.Services.Find<Settings.SettingsService>();
        // With no settings service the comparison is null != false, which is true, so turns are
        // limited. Only a known campaign mission with the setting off goes unlimited, and the
        // setting is read afresh at each call.
        hud.Timer.LimitsTurns = () => chosen?.Current.CampaignTurnTimer != false
            || entry.GetComponent<EnterPoint>()?.PickCurrentMission() is not { } fought || !IsCampaign(fought);
        var autoPlayer = startup.Autoplay && replay is null ? entry.AddComponent<AutoPlayer>(a => a.Queue = view.Queue) : null;
        var player = replay is null ? null : entry.AddComponent<ReplayPlayer>(p =>
        {
            p.Queue = view.Queue;
            p.Speed = hud.Speed;
            p.Leave = hud.End.Leave;
        });
        if (player is not null)
        {
            // The player exists exactly when the replay does, hence the suppressed null check.
            hud.ShowReplay(player, BattleRecordsText.Line(replay!.Record));
        }
        else
        {
            hud.End.KeepRecord = () => KeepRecord(entry.GetComponent<EnterPoint>(), startup, source, choice, scenes);
        }

        entry.AddComponent<EnterPoint>(e =>
        {
            e.SizeX = settings?.SizeX ?? DEFAULT_SIZE_X;
            e.SizeY = settings?.SizeY ?? DEFAULT_SIZE_Y;
            e.EnemyControlledByAI = settings?.EnemyControlledByAI ?? true;
            e.attacker = human;
            e.ViewInstantiatorRef = view.Field;
            e.SpawnerViewRef = view.Spawner;
            e.InputTranslatorRef = view.Input;
            // Takes the whole HUD layout, not just the skill bar, so that its Init can pass the
            // data on to the parts.
            e.SkillBarRef = hud;
            e.CanvaseHUDRef = hud.Hud;
            e.ScenarioSequenceRef = hud.Scenario;
            e.EndGameVisualizeRef = hud.End;
            e.EndBattleRef = endBattle;
            e.BattleQuestTrackerRef = tracker;
            e.AutoPlayerRef = autoPlayer;
            e.Replay = replay;
            e.ReplayPlayerRef = player;
            e.Content = startup.Template.Fingerprint;
        });
    }

    /// <summary>Writes the finished battle's record; answers how to watch it again, none when it was not written.</summary>
    private static Action? KeepRecord(EnterPoint? entry, GameStartup startup, DataSource source, ReplayChoice choice, ISceneLoader scenes)
    {
        // Null when there is no entry or nothing was recorded; the test below then skips the
        // write.
        var record = entry?.Recorded?.Finish();
        if (record is null || startup.Records.Write(record) is null)
        {
            return null;
        }

        return () =>
        {
            // Prepared only when the player asks to watch. If that yields null, nothing happens
            // and the current scene stays.
            if (BattleReplay.Prepare(record, startup.Template.Fingerprint, source.AllSkills, out _) is { } replay)
            {
                // The choice must be made before the load, because Build takes it when the scene
                // is set up again.
                choice.Choose(replay);
                scenes.LoadThrough(ScenesRouter.Scenes.LoadingScene, ScenesRouter.Scenes.Battle);
            }
        };
    }
}
