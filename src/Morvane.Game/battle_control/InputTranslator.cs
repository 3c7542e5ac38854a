/*
 * Presses, action choices and skips reach the battle through one guarded property, which yields
 * nothing until Init has supplied the player input.
 */
using Morvane.Engine.Objects;
using Morvane.Model.Battle;

namespace Morvane.Controller;

/// <summary>Hands the views' presses, action choices and skips to the battle's player input.</summary>
public sealed class InputTranslator : Component
{
    private PlayerInput? playerInput;

    public InputTranslator Init(PlayerInput input)
    {
        playerInput = input;
        return this;
    }

    public void OnHexPress(int x, int y) => Input?.OnHexPress(x, y);

    public void SelectAction(int byNumber) => Input?.SelectAction(byNumber);

    public void Skip() => Input?.Skip();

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
