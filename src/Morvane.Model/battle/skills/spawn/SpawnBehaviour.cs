using Morvane.Platform;

namespace Morvane.Model.Battle;

/// <summary>
/// Places a turret on a free hex within reach. The mine and clone skills share its targets, its command and
/// the computer's choice of hex; they only place something else.
/// </summary>
public class SpawnBehaviour : SkillBehaviour
{
    // With more units than this on the field the computer places nothing.
    private const int MAX_UNITS_FOR_PLACEMENT = 9;

    /// <summary>Every free hex within reach except those holding a mine of the caster's side; enemy mines are allowed.</summary>
    public override void GetReadyToUse(Hex current)
    {
        Field.ClearAndFillPathFind(current, Range, considerObstacles: false)
            .ClearOcupied()
            .ClearMines(Caster.PlayerId);
    }

    public override bool GiveCommand(Hex target)
    {
        if (target.Occupier != null || target.Weight == 0)
        {
            return false;
        }

        if (Field.SpawnerInstance == null)
        {
            Services.Log.Error("no spawner on the field for skill " + Id);
            return false;
        }

        Spawn(target);
        return true;
    }

    /// <summary>The one legal hex that lies closest to the enemies by the spreading weights; none with a crowded field.</summary>
    public override void GetReadyToAI()
    {
        if (Field.CountUnits() > MAX_UNITS_FOR_PLACEMENT)
        {
            Field.ClearAll();
            return;
        }

        Field.MarkForAI()
            .ClearAll()
            .FillEnemies(Caster, 1)
            .FillMany(1)
            .ClearOcupied()
            .ClearNotMarket();
        if (Field.GetSmallestWeightNotZero() is { } best)
        {
            Field.ClearAll();
            best.Weight = 1;
        }
    }

    public override int GetBehaviourType() => HighlightKind.SUMMON;

    protected Spawner Spawner => Field.SpawnerInstance ?? throw new InvalidOperationException("no spawner on the field for skill " + Id);

    public virtual void Spawn(Hex target)
    {
        RaiseSkillUse();
        Spawner.SpawnTurret(Caster, target.X, target.Y);
        // A mine under the hex may have destroyed the turret already.
        if (target.Occupier is { } turret)
        {
            RaiseApplySkillTo(turret);
        }
    }
}
