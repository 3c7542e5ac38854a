using System.Diagnostics;
using Morvane.Model.Battle;

namespace Morvane.Controller;

/// <summary>
/// The computer players of one simulated battle, one per side, and how long each of their turns took. The
/// times are the simulator's own measure and take no part in any decision.
/// </summary>
public sealed class SimulationPlayers
{
    private readonly Dictionary<OpponentKind, List<double>> turns = new();

    public SimulationPlayers(OpponentKind attacker, OpponentKind defender)
    {
        Attacker = attacker;
        Defender = defender;
        turns[attacker] = new List<double>();
        turns[defender] = new List<double>();
    }

    public OpponentKind Attacker { get; }

    public OpponentKind Defender { get; }

    public IReadOnlyDictionary<OpponentKind, List<double>> TurnMilliseconds => turns;

    /// <summary>The battle's computer player: each side's own, each turn timed.</summary>
    public AI On(Field field, int attackerId, int defenderId)
    {
        var bySide = new Dictionary<int, AI>
        {
            [attackerId] = new TimedAI(field, ComputerPlayers.For(Attacker, field), turns[Attacker]),
            [defenderId] = new TimedAI(field, ComputerPlayers.For(Defender, field), turns[Defender]),
        };
        return new AIBySide(field, bySide, bySide[defenderId]);
    }

    private sealed class TimedAI : AI
    {
        private readonly AI player;
        private readonly List<double> milliseconds;

        public TimedAI(Field field, AI player, List<double> milliseconds)
            : base(field)
        {
            this.player = player;
            this.milliseconds = milliseconds;
        }

        // The turn queue hands over in a loop, so the next turn never runs inside this one's time.
        public override void HandleBehaviourOf(Unit u)
        {
            var start = Stopwatch.GetTimestamp();
            player.HandleBehaviourOf(u);
            milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }
}
