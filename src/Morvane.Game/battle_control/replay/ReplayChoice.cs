namespace Morvane.Controller;

/// <summary>
/// The record the next battle scene is to show instead of a new battle, chosen on the end window, in the
/// battle records or on the command line. It lives as long as the game; the battle scene takes it once.
/// </summary>
public sealed class ReplayChoice
{
    private BattleReplay? pending;

    /// <summary>The game's one choice, made on first use.</summary>
    public static ReplayChoice Of(Engine.GameHost host)
    {
        if (host.Services.Find<ReplayChoice>() is { } choice)
        {
            return choice;
        }

        choice = new ReplayChoice();
        host.Services.Provide(choice);
        return choice;
    }

    /// <summary>The replay was asked for on the command line: leaving it ends the game.</summary>
    public bool QuitAfter { get; init; }

    public void Choose(BattleReplay replay) => pending = replay;

    /// <summary>The chosen replay, once; none when no replay was chosen.</summary>
    public BattleReplay? Take()
    {
        var taken = pending;
        pending = null;
        return taken;
    }
}
