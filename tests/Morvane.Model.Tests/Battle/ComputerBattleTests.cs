/*
 * Plays 300 seeded battles between two computer sides and checks the state each one leaves behind.
 * For every seed the test sets up an event recorder, a turn-counting log and a service scope,
 * builds a ComputerBattle and runs it inside a single Play call. AssertInvariants then compares
 * the recorded spawn and destroy lines with the units, the field and the turn order. Battles that
 * exceed the turn budget are counted apart and skip those checks.
 */
using Morvane.Model.Battle;
using Morvane.Platform;

namespace Morvane.Model.Tests.Battle;

/// <summary>Whole battles between two computer sides, played to their end without input.</summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class ComputerBattleTests
{
    private const int TURN_BUDGET = 3000;
    private const int FIRST_SUMMON_ID = 101;

    [Fact]
    public void Battles_of_many_seeds_end_with_a_side_empty_and_report_every_entity_once()
    {
        var stalemates = new List<int>();
        for (var seed = 1; seed <= 300; seed++)
        {
            using var events = new EventRecorder();
            var log = new TurnCountingLog();
            // The same seed feeds the platform's random source and, below, the line-up, so a
            // failing seed can be replayed.
            using var _ = Services.Use(PlatformServices.CreateForTests(seed) with { Log = log });
            var battle = new ComputerBattle(seed);
            // The callback has to be set before Play, which returns only when the battle is over.
            log.OnTurn = turns =>
            {
                // A battle that runs past the budget is a stalemate: emptying the order stops the hand-over.
                if (turns > TURN_BUDGET)
                {
                    battle.Queue.Clear();
                }
            };

            battle.Play();

            if (log.Turns > TURN_BUDGET)
            {
                // A battle cut off this way had its order emptied by the callback, so its final
                // state says nothing about the rules.
                stalemates.Add(seed);
                continue;
            }

            AssertInvariants(battle, events.Lines, $"seed {seed}");
        }

        // The harness tolerates a rare stalemate (say, a side that keeps the other stunned) but names its seeds.
        Assert.True(stalemates.Count <= 3, "stalemates: " + string.Join(", ", stalemates));
    }

    private static void AssertInvariants(ComputerBattle battle, List<string> lines, string label)
    {
        Assert.True(battle.HasEnded, label + ": no side is empty");
        var destroyed = lines.Where(l => l.StartsWith("destroy ", StringComparison.Ordinal)).Select(l => int.Parse(l.Split(' ')[1])).ToList();
        Assert.True(destroyed.Count == destroyed.Distinct().Count(), label + ": an entity was destroyed twice");
        var spawned = lines.Where(l => l.StartsWith("spawn ", StringComparison.Ordinal)).Select(l => int.Parse(l.Split(' ')[1])).ToList();
        // Summoned entities must be numbered without gaps in spawn order: three spawns give 101,
        // 102, 103.
        Assert.Equal(Enumerable.Range(FIRST_SUMMON_ID, spawned.Count), spawned);
        var placed = battle.Units.Concat<BattleEntityBase>(battle.Obstacles).Select(e => e.Id).ToList();
        // The later checks look entities up by id alone, so a shared id would make them blame the
        // wrong one.
        Assert.True(placed.Count == placed.Distinct().Count() && placed.All(id => id < FIRST_SUMMON_ID), label + ": ids collide");

        var gone = destroyed.ToHashSet();
        for (var x = 0; x < battle.Field.Size.X; x++)
        {
            for (var y = 0; y < battle.Field.Size.Y; y++)
            {
                var hex = battle.Field[x, y]!;
                // A hex can hold an occupier and a mine at once, so both places are checked.
                foreach (var entity in new BattleEntityBase?[] { hex.Occupier, hex.MineOccupier })
                {
                    if (entity != null)
                    {
                        Assert.True((entity.X, entity.Y) == (x, y), $"{label}: {entity} stands on ({x}, {y})");
                        Assert.False(gone.Contains(entity.Id), $"{label}: destroyed {entity} is still on the field");
                    }
                }
            }
        }

        Assert.DoesNotContain(battle.Queue.GameOrder, e => gone.Contains(e.Id));
    }
}
