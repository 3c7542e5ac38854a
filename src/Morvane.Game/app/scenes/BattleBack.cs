using Morvane.Engine.Input;
using Morvane.Engine.Objects;
using Morvane.View.Battle;

namespace Morvane.App;

/// <summary>
/// Back in a battle: until the pause menu exists, it asks "Leave the battle?" with the battle paused, and
/// leaves for the menu when the player goes ahead; staying resumes the battle at the speed it had.
/// </summary>
public sealed class BattleBack : Component, IBackHandler
{
    public const string LEAVE_QUESTION = "Leave the battle?";

    private BattleSpeed? speed;

    /// <summary>Leaves the battle scene.</summary>
    public Action? Leave { get; set; }

    public bool OnBack()
    {
        if (speed is not null)
        {
            speed.Paused = true;
        }

        var question = Confirmation.Ask(Host, LEAVE_QUESTION, "Leave", () => Leave?.Invoke());
        question.Closed += () =>
        {
            if (speed is not null)
            {
                speed.Paused = false;
            }
        };
        return true;
    }

    protected override void OnWake()
    {
        speed = Resolve<BattleSpeed>();
        Host.Back.Screen = this;
    }
}
