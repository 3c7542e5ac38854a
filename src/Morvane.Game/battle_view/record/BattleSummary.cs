namespace Morvane.View.Battle;

/// <summary>The end-of-battle tally of the human side: damage dealt and taken, healing, kills, losses, rounds.</summary>
public sealed class BattleSummary
{
    public int DamageDealt { get; private set; }

    public int DamageTaken { get; private set; }

    public int HealingDone { get; set; }

    public int Kills { get; private set; }

    public int Losses { get; private set; }

    public int Rounds { get; set; } = 1;

    public void CountDamage(bool toHumanSide, int amount)
    {
        if (toHumanSide)
        {
            DamageTaken += amount;
        }
        else
        {
            DamageDealt += amount;
        }
    }

    /// <summary>Only units count: obstacles and summons destroyed are no kills.</summary>
    public void CountDestruction(bool humanSide, bool isUnit)
    {
        if (!isUnit)
        {
            return;
        }

        if (humanSide)
        {
            Losses++;
        }
        else
        {
            Kills++;
        }
    }
}
