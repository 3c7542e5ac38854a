namespace Morvane.Model.Battle;

/// <summary>The per-hex state of a field by scan index: weights, occupants, mines and the AI's marks.</summary>
internal sealed class FieldCells(int count)
{
    public readonly int[] Weights = new int[count];
    public readonly BattleEntityBase?[] Occupiers = new BattleEntityBase?[count];
    public readonly Mine?[] Mines = new Mine?[count];
    public readonly bool[] TargetsForAI = new bool[count];
}
