namespace Morvane.Model.Battle;

/// <summary>A one-hit blocker that never takes turns; a deadly one takes everything on the field with it.</summary>
public class Obstacle : BattleEntityBase
{
    public bool Deadly;

    public Obstacle Build(int idNumber, int x, int y, Field fieldRef)
    {
        field = fieldRef;
        Id = idNumber;
        Occupy(x, y);
        HP.ResetTo(1);
        TurnQueue.AddToAll(this);
        return this;
    }

    /// <summary>Makes an obstacle of an ended battle as new for the next battle on the same field; Build comes next.</summary>
    public Obstacle Recycle()
    {
        ResetEntity();
        Deadly = false;
        return this;
    }

    public override void Destruct(bool isInstant)
    {
        base.Destruct(isInstant);
        if (!Deadly)
        {
            return;
        }

        foreach (var entity in Field.GetAllBattleEntities())
        {
            // An earlier entity of the list may have taken this one with it (another deadly obstacle);
            // destroying it again would report a second death.
            if (Field[entity.X, entity.Y]?.Occupier == entity)
            {
                entity.Destruct(true);
            }
        }
    }
}
