using Morvane.Engine.Objects;
using Morvane.View.Battle;

namespace Morvane.Controller;

/// <summary>
/// Plays a record in the battle scene: whenever the queue has shown what came before, it hands the model the
/// record's next turn (the player's inputs up to the end of their turn, or the computer's next round), unless paused. A step plays
/// one turn and pauses again. The views' own input never reaches the battle.
/// </summary>
public sealed class ReplayPlayer : Component
{
    /// <summary>The playback speeds, as factors of normal speed.</summary>
    public static readonly float[] SPEEDS = [1f, 2f, 4f];

    private RecordedBattle? battle;
    private RoundBreak? roundBreak;
    private int nextInput;
    private bool stepping;
    private bool stepGiven;

    public VisualiseQueue? Queue { get; set; }

    public TimeScaler? Speed { get; set; }

    /// <summary>Leaves the replay.</summary>
    public Action? Leave { get; set; }

    public BattleRecord? Record { get; private set; }

    public bool Paused => Speed?.Paused ?? false;

    /// <summary>Turns handed to the model so far (the player's turns, or the computer's rounds).</summary>
    public int TurnsPlayed { get; private set; }

    /// <summary>Everything recorded has been handed to the model.</summary>
    public bool Finished => battle is null || battle.IsOver || !HasNext;

    public event Action? Changed;

    /// <summary>Called by the battle entry after the units are placed and before the first turn.</summary>
    public void Take(RecordedBattle recorded, BattleRecord record)
    {
        battle = recorded;
        Record = record;
        if (record.Driver == BattleDriver.Computer)
        {
            roundBreak = new RoundBreak(recorded.Setup.TurnQueue);
        }
    }

    public void TogglePause()
    {
        if (Speed is null)
        {
            return;
        }

        stepping = false;
        if (Speed.Paused)
        {
            Speed.Resume();
        }
        else
        {
            Speed.Pause();
        }

        Changed?.Invoke();
    }

    public void SetSpeed(float factor)
    {
        if (Speed is null)
        {
            return;
        }

        Speed.Multiplier = factor;
        Speed.IsAxelerated = factor > 1f;

        // Either applies the new speed; a paused replay stays paused.
        if (Paused)
        {
            Speed.Pause();
        }
        else
        {
            Speed.Resume();
        }

        Changed?.Invoke();
    }

    /// <summary>Plays the next turn and pauses once it has been shown.</summary>
    public void Step()
    {
        if (Finished)
        {
            return;
        }

        stepping = true;
        stepGiven = false;
        Speed?.Resume();
        Changed?.Invoke();
    }

    /// <summary>A replay starts at normal speed, whatever the settings choose for battles.</summary>
    protected override void OnStart() => SetSpeed(SPEEDS[0]);

    protected override void OnUpdate()
    {
        if (battle is null || Queue is { InProgress: true })
        {
            return;
        }

        if (stepping && stepGiven)
        {
            stepping = false;
            Speed?.Pause();
            Changed?.Invoke();
            return;
        }

        if ((Paused && !stepping) || Finished)
        {
            return;
        }

        PlayNextTurn();
        stepGiven = true;
    }

    private bool EndsTurn(int from)
    {
        for (var i = from; i < battle!.EventCount; i++)
        {
            if (battle.Events[i] == BattleEventStream.TURN_END)
            {
                return true;
            }
        }

        return false;
    }

    private bool HasNext => Record is { } record && (roundBreak is { } rounds
        ? rounds.Holding && (record.RoundLimit == 0 || rounds.Rounds < record.RoundLimit)
        : nextInput < record.Inputs.Count);

    private void PlayNextTurn()
    {
        TurnsPlayed++;
        if (roundBreak is { } rounds)
        {
            battle!.Run(rounds.Resume);
            return;
        }

        // The player's inputs up to the one that ends the turn; the computer's turns after it come with it.
        var from = battle!.EventCount;
        while (nextInput < Record!.Inputs.Count && !EndsTurn(from))
        {
            battle.Give(Record.Inputs[nextInput++]);
        }
    }
}
