/*
 * Fights a battle between six computer-controlled units in the model, then lets the views play it
 * back and compares the two. AddUnit and AddObstacle enter each entity twice, once in the model
 * and once in the view spawner, under the same id, which is how the final checks pair them. The
 * model finishes first, inside one call, and the view queue is stepped only afterwards. Thus the
 * comparison is between two end states, not between moments of the battle.
 */
using System.Numerics;
using Morvane.Game.Tests.BattleView;
using Morvane.Model;
using Morvane.Model.Battle;
using Morvane.Platform;
using Morvane.View.Battle;

namespace Morvane.Game.Tests.BattleControl;

/// <summary>Whole computer battles, raised by the real model, replayed through the router and the views.</summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class ComputerBattleReplayTests : IDisposable
{
    private readonly SkillsBuilder builder = new();
    /// <summary>
    /// Created by the test itself, because the art depends on its figures argument; Dispose needs
    /// it to be set.
    /// </summary>
    private BattleViewScene scene = null!;
    private AI ai = null!;
    /// <summary>
    /// Counts on across all units, so no two buffs built here share an id.
    /// </summary>
    private int nextBuffId = 1;

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_replay_ends_with_every_view_where_the_model_left_its_entity(int seed, bool figures)
    {
        scene = new BattleViewScene(figures ? new ProceduralArt(_ => null) : null);
        ai = new AI(scene.Field);
        scene.Field.SpawnerInstance = new Spawner(scene.Field, scene.TurnQueue, ai, builder);
        // One seeded generator feeds all the stats and skills in a fixed order. An added or
        // removed draw shifts the ones after it and changes the battle that a seed stands for.
        var draw = new Random(seed);
        for (var i = 0; i < 6; i++)
        {
            // Even ids stand in column 0 for the human, odd ids in column 6 for the computer, on
            // rows 0, 2 and 4. Id 3, for example, gets column 6 and row 2 * (3 / 2) = 2.
            AddUnit(i, i % 2 == 0 ? 0 : 6, 2 * (i / 2), i % 2 == 0 ? BattleViewScene.HUMAN : BattleViewScene.COMPUTER, draw);
        }

        AddObstacle(6, 3, 1);
        AddObstacle(7, 3, 3);
        scene.Game.Host.Time.TimeScale = 8f;

        // Every unit is controlled by the AI, so no turn waits for input and the battle is over
        // when this call returns.
        scene.TurnQueue.GiveControl();
        Assert.True(scene.TurnQueue.IsWin() || scene.TurnQueue.IsLoose(), "the computer battle plays out inside the first hand-out");
        Assert.True(scene.Game.StepUntil(() => !scene.View.Queue.InProgress, 200_000), "the replay finishes");
        scene.Game.StepSeconds(1);

        Assert.Empty(scene.Log.Messages(LogLevel.Error));
        // Six units and two obstacles were entered by hand, so a ninth view can only come from the
        // battle itself.
        Assert.True(scene.View.Spawner.SpawnedEntities.Count > 8, "summons got views");
        foreach (var entity in scene.Field.GetAllBattleEntities())
        {
            var view = scene.View.Spawner.GetBy(entity.Id)!;
            Assert.True(view.ActiveSelf, $"{entity} is shown");
            Assert.True(Vector3.Distance(FieldView.HexToWorldPos(entity.X, entity.Y), view.Transform.Position) < 0.01f, $"{entity} stands on its hex");
        }

        // Dead units are taken from the turn queue's list, as their views must be hidden rather
        // than stand on a hex.
        foreach (var dead in scene.TurnQueue.All.OfType<Unit>().Where(u => u.HP <= 0))
        {
            Assert.False(scene.View.Spawner.GetBy(dead.Id)!.ActiveSelf, $"{dead} is hidden");
        }
    }

    private void AddUnit(int id, int x, int y, int player, Random draw)
    {
        var unit = new Unit();
        unit.FillRefs(scene.Field, scene.TurnQueue, ai);
        // The upper bound of Next is exclusive, so HP runs from 10 to 17.
        unit.Build(id, x, y, draw.Next(3)).Init(draw.Next(10, 18), draw.Next(2, 5), 2, 2, 20, draw.Next(2, 4), draw.Next(1, 3))
            .SetControlledByAI(true).SetPlayerId(player);
        unit.DropMedkit = player == BattleViewScene.COMPUTER;
        unit.AddSkill(builder.BuildByType(BehaviourTypes.attack)!.Init(40, draw.Next(1, 3), 0, 3));
        var types = new[] { BehaviourTypes.spawn, BehaviourTypes.mine, BehaviourTypes.clone, BehaviourTypes.heal, BehaviourTypes.buff, BehaviourTypes.damageArea };
        // Sorting by a random key and taking three gives each unit three different skill types out
        // of the six.
        foreach (var type in types.OrderBy(_ => draw.Next()).Take(3))
        {
            var skill = builder.BuildByType(type)!.Init(20 + (int)type, 2, draw.Next(1, 3), 3);
            if (type == BehaviourTypes.mine)
            {
                skill.SetMineParameters(2, false, false, false, 1 + draw.Next(6));
            }
            else if (type == BehaviourTypes.buff)
            {
                skill.SetBuffCastTarget(true, false).SetBuff(builder.CommonFillBuff(builder.BuildDroneBuff(2, 0), nextBuffId++, 2));
            }

            unit.AddSkill(skill);
        }

        scene.View.Spawner.CreateUnit(id, x, y, player, 0, 1 + id, 1 + id);
    }

    private void AddObstacle(int id, int x, int y)
    {
        var obstacle = new Obstacle();
        obstacle.FillRefs(scene.Field, scene.TurnQueue, ai);
        obstacle.Build(id, x, y, scene.Field);
        scene.View.Spawner.CreateObstacle(id, x, y, 0, -1);
    }
}
