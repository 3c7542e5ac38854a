namespace Morvane.Model.Battle;

/// <summary>Clearing and filling the weight map by what stands on the hexes.</summary>
public partial class Field
{
    public Field ClearAll() => SetWeightWhere(_ => true, 0);

    public Field ClearEmpty() => SetWeightWhere(h => h.Occupier == null, 0);

    public Field ClearOcupied() => SetWeightWhere(h => h.Occupier != null, 0);

    public Field ClearByPlayerId(int id) => SetWeightWhere(h => h.Occupier?.PlayerId == id, 0);

    public Field ClearMines(int playerId) => SetWeightWhere(h => h.MineOccupier?.PlayerId == playerId, 0);

    public Field ClearNotMarket() => SetWeightWhere(h => !h.TargetForAI, 0);

    public Field FillAllies(Unit unit, int weight) =>
        SetWeightWhere(h => h.Occupier is Unit u && u.PlayerId == unit.PlayerId, weight);

    public Field FillEnemies(Unit unit, int weight) =>
        SetWeightWhere(h => h.Occupier is Unit u && u.PlayerId != unit.PlayerId, weight);

    public Field FillAlliesAll(int playerId, int weight) =>
        SetWeightWhere(h => h.Occupier?.PlayerId == playerId, weight);

    public Field FillNotUnits(int weight) =>
        SetWeightWhere(h => h.Occupier != null && h.Occupier is not Unit, weight);

    public Field FillObstacles(int weight) => SetWeightWhere(h => h.Occupier is Obstacle, weight);

    public Field FillAroundObstacles()
    {
        foreach (var hex in scanOrder)
        {
            if (hex.Occupier is not Obstacle)
            {
                continue;
            }

            foreach (var neighbour in hex.Neighbours)
            {
                if (neighbour != null && neighbour.Occupier == null)
                {
                    neighbour.Weight = 1;
                }
            }
        }

        return this;
    }

    /// <summary>Keeps the current targets as the AI's longer-lived mark; weights stay as they are.</summary>
    public Field MarkForAI()
    {
        foreach (var hex in scanOrder)
        {
            hex.TargetForAI = hex.Weight > 0;
        }

        return this;
    }

    private Field SetWeightWhere(Func<Hex, bool> selects, int weight)
    {
        foreach (var hex in scanOrder)
        {
            if (selects(hex))
            {
                hex.Weight = weight;
            }
        }

        return this;
    }
}
