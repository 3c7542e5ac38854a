using System.Diagnostics;
using Morvane.Model.Battle;
using Morvane.Platform;

namespace Morvane.Model.Tests.Battle;

/// <summary>
/// The hand-over of turns runs as a loop: the order of turns and events is that of the plain nested chain,
/// and the stack stays shallow however long a computer battle lasts.
/// </summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class TurnChainTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(14)]
    [InlineData(41)]
    [InlineData(57)]
    public void The_loop_plays_a_battle_in_the_same_order_as_the_nested_chain(int seed)
    {
        var (nestedEvents, nestedLog, nestedDepth) = Record(seed, nestsTurns: true);
        var (loopEvents, loopLog, loopDepth) = Record(seed, nestsTurns: false);

        Assert.Equal(nestedEvents, loopEvents);
        // A turret notes its turn as done once it has handed the turn on, no longer after the whole chain.
        Assert.Equal(nestedLog.Where(IsNotTurretDone), loopLog.Where(IsNotTurretDone));
        Assert.True(loopDepth < nestedDepth, $"loop {loopDepth} frames, nested {nestedDepth}");
    }

    /// <summary>The nested chain crashes the test host with a stack overflow on this very battle.</summary>
    [Fact]
    public void A_battle_of_tens_of_thousands_of_computer_turns_keeps_a_shallow_stack()
    {
        var log = new TurnCountingLog();
        using var _ = Services.Use(PlatformServices.CreateForTests(3) with { Log = log });
        var depth = 0;
        var baseline = new StackTrace().FrameCount;
        log.OnTurn = turns =>
        {
            if (turns % 1000 == 0)
            {
                depth = Math.Max(depth, new StackTrace().FrameCount - baseline);
            }
        };
        var battle = new ComputerBattle(3, hp: 20000);

        battle.Play();

        Assert.True(battle.HasEnded);
        Assert.True(log.Turns > 20000, $"only {log.Turns} turns");
        Assert.InRange(depth, 1, 40);
    }

    private static bool IsNotTurretDone(string line) => line != "turret done";

    private static (List<string> Events, List<string> Log, int Depth) Record(int seed, bool nestsTurns)
    {
        using var events = new EventRecorder();
        var log = new MemoryLog();
        using var _ = Services.Use(PlatformServices.CreateForTests(seed) with { Log = log });
        var depth = 0;
        var baseline = new StackTrace().FrameCount;
        void Sample(int id, int x, int y) => depth = Math.Max(depth, new StackTrace().FrameCount - baseline);
        MovenentBehaviour.OnUnitMove += Sample;
        try
        {
            new ComputerBattle(seed, new TurnQueue { NestsTurns = nestsTurns }).Play();
        }
        finally
        {
            MovenentBehaviour.OnUnitMove -= Sample;
        }

        return (events.Lines, log.Entries.Select(e => e.Message).ToList(), depth);
    }
}
