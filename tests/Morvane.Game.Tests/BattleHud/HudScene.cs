using Morvane.App;
using Morvane.Game.Tests.BattleView;
using Morvane.Model.Battle;
using Morvane.View.Battle;

namespace Morvane.Game.Tests.BattleHud;

/// <summary>A headless battle scene with the whole HUD over it, as the battle scene lays it out.</summary>
internal sealed class HudScene : IDisposable
{
    public const float TIME_FOR_TURN = 10f;

    public HudScene()
    {
        Layout = BattleHudLayout.Build(Battle.Game.Host.Scenes.ActiveScene, Battle.View, autoplay: false, TIME_FOR_TURN, 2f);
        Layout.SkillText = id => ("Skill " + id, "Does things to " + id);
        Layout.HeroName = id => "Hero" + id;
        Layout.Init(Battle.Data);
        Battle.View.Input.Init(new PlayerInput(Battle.TurnQueue, Battle.Field));
        Battle.Game.Step();
    }

    public BattleViewScene Battle { get; } = new();

    public BattleHudLayout Layout { get; }

    /// <summary>A human or computer unit with a gun in slot 1 and a damage skill in slot 2.</summary>
    public Unit Armed(int id, int x, int y, int playerId, int hp = 100, int heroType = 1)
    {
        var (unit, _) = Battle.AddUnit(id, x, y, playerId, hp, heroType);
        unit.AddSkill(new AttackBehaviour().Init(50 + id, 1, 1, 0));
        unit.AddSkill(new DealDamageBehaviour().Init(60 + id, 7, 2, 3));
        return unit;
    }

    /// <summary>Hands out the first turn and plays what it queues.</summary>
    public void Start()
    {
        Battle.TurnQueue.GiveControl();
        Battle.PlayQueue();
        Battle.Game.Step();
    }

    public void Dispose() => Battle.Dispose();
}
