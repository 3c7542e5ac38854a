namespace Morvane.Model.Battle;

/// <summary>The per-hex state of a field by scan index: weights, occupants, mines and the AI's marks.</summary>
internal sealed class FieldCells(int count)
{
    public readonly int[] Weights = new int[count];

    /// <summary>Written only through <see cref="SetOccupier"/>, which keeps <see cref="Occupied"/> in step.</summary>
    public readonly BattleEntityBase?[] Occupiers = new BattleEntityBase?[count];

    /// <summary>The occupied hexes, kept as occupants come and go, so a ring fill needs no scan to find them.</summary>
    public readonly HexMask Occupied = new(count);

    /// <summary>All bits set where a hex is occupied, none where it is free: weights are cleared by a vector AND with it.</summary>
    public readonly int[] OccupiedBits = new int[count];
    public readonly Mine?[] Mines = new Mine?[count];
    public readonly bool[] TargetsForAI = new bool[count];

    public void SetOccupier(int index, BattleEntityBase? occupier)
    {
        Occupiers[index] = occupier;
        Occupied.Set(index, occupier != null);
        OccupiedBits[index] = occupier is null ? 0 : -1;
    }

    public void ClearOccupiers()
    {
        Array.Clear(Occupiers);
        Occupied.Clear();
        Array.Clear(OccupiedBits);
    }
}
