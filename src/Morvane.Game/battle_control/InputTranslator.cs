using Morvane.Engine.Objects;
using Morvane.Model.Battle;

namespace Morvane.Controller;

/// <summary>
/// Hands the views' presses, action choices and skips to the battle's player input; in a recorded battle
/// through its record, so every input is noted. While a replay plays, the views' input reaches nothing.
/// </summary>
public sealed class InputTranslator : Component
{
    private PlayerInput? playerInput;
    private RecordedBattle? recorded;

    /// <summary>A replay is playing: the battle takes no input from the views.</summary>
    public bool Locked { get; set; }

    /// <summary>True once the battle is over or left: a countdown running out behind the result ends no more turns.</summary>
    public Func<bool> IsClosed { get; set; } = () => false;

    public InputTranslator Init(PlayerInput input)
    {
        playerInput = input;
        recorded = null;
        return this;
    }

    public InputTranslator Init(RecordedBattle battle)
    {
        playerInput = battle.Setup.PlayerInput;
        recorded = battle;
        return this;
    }

    public void OnHexPress(int x, int y) => Give(() => recorded!.Press(x, y), input => input.OnHexPress(x, y));

    public void SelectAction(int byNumber) => Give(() => recorded!.Select(byNumber), input => input.SelectAction(byNumber));

    public void Skip() => Give(() => recorded!.Skip(), input => input.Skip());

    /// <summary>The turn timer ran out: the turn ends as a skip would end it, and a record notes why.</summary>
    public void TimeOut() => Give(() => recorded!.TimeOut(), input => input.Skip());

    private void Give(Action record, Action<PlayerInput> direct)
    {
        if (Locked || IsClosed() || Input is not { } input)
        {
            return;
        }

        if (recorded is null)
        {
            direct(input);
        }
        else
        {
            record();
        }
    }

    /// <summary>
    /// Null before Init makes the callers' ?. skip the call, so early input is dropped with a
    /// warning, not queued.
    /// </summary>
    private PlayerInput? Input
    {
        get
        {
            if (playerInput is null)
            {
                Host.Log.Warning("input before the battle has set up its player input, ignored");
            }

            return playerInput;
        }
    }
}
