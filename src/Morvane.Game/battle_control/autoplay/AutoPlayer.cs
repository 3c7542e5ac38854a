using Morvane.Engine.Objects;
using Morvane.Model.Battle;
using Morvane.View.Battle;

namespace Morvane.Controller;

/// <summary>
/// Lets the computer play the human side too: every human unit is handed to the AI before the first turn,
/// and a round ends at a <see cref="RoundBreak"/>, so the next round starts only once the queue has shown
/// the last one.
/// </summary>
public sealed class AutoPlayer : Component
{
    private TurnQueue? turnQueue;
    private RoundBreak? roundBreak;
    private RecordedBattle? recorded;

    public VisualiseQueue? Queue { get; set; }

    public int Rounds => roundBreak?.Rounds ?? 0;

    /// <summary>Called by the battle entry after the units are placed and before the first turn; each round is played through the record.</summary>
    public void TakeOver(BattleSetup battle, RecordedBattle? record = null)
    {
        recorded = record;
        foreach (var unit in battle.Units)
        {
            unit.SetControlledByAI(true);
        }

        turnQueue = battle.TurnQueue;
        roundBreak = new RoundBreak(turnQueue);
        Host.Log.Info("autoplay: the computer plays both sides");
    }

    protected override void OnUpdate()
    {
        if (roundBreak is not { Holding: true } || turnQueue is null || Queue is { InProgress: true })
        {
            return;
        }

        if (!turnQueue.IsWin() && !turnQueue.IsLoose())
        {
            if (recorded is null)
            {
                roundBreak.Resume();
            }
            else
            {
                recorded.Run(roundBreak.Resume);
            }
        }
    }
}
