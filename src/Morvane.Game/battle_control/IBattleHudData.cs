using Morvane.Model.Battle;

namespace Morvane.Controller;

/// <summary>
/// What the HUD reads beyond the unit queries: any entity's health (turrets and obstacles have bars too),
/// the rounds each buff has left, the order of the turns to come, and the previews of an action and of the
/// computer's reach, computed by the rules without changing the battle.
/// </summary>
public interface IBattleHudData
{
    /// <summary>Health of any entity of the battle, -1 for none.</summary>
    int GetEntityHP(int id);

    int GetEntityMaxHP(int id);

    /// <summary>The health the entity's last hit took from it, overkill left out.</summary>
    int LastHealthLost(int id);

    /// <summary>The health the unit's last heal gave back, nothing beyond its maximum.</summary>
    int LastHealthGained(int id);

    /// <summary>The rounds left of each active buff, in the order of the buff ids.</summary>
    int[] GetBuffsRoundsLeft(int id);

    /// <summary>The round being played, from 1.</summary>
    int GetRound();

    /// <summary>The units still to act this round, the one whose turn it is first (the next round's, once none is left).</summary>
    int[] GetRoundOrder();

    /// <summary>What the current unit's selected action would do on the hex; empty when it cannot act there.</summary>
    IReadOnlyList<ActionOutcome> PreviewAt(int x, int y);

    /// <summary>A self-centred action that would hit nobody but its caster.</summary>
    bool HitsOnlyCaster(int x, int y);

    /// <summary>How many units of the side other than the player's can shoot at each hex on their next turn.</summary>
    int[,] ThreatsAgainst(int playerId);

    /// <summary>The hexes a walk of the current unit to the hex goes through, the hex last; empty when it cannot go there.</summary>
    IReadOnlyList<(int X, int Y)> PathTo(int x, int y);
}
