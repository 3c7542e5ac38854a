namespace Morvane.View.Battle;

/// <summary>The unit views set up and not yet hidden by their death, in the order they were set up.</summary>
public sealed class UnitViewRegistry
{
    private readonly List<UnitView> units = [];

    public IReadOnlyList<UnitView> UnitsList => units;

    /// <summary>The last view with the id: a later view of the same entity replaces an earlier one.</summary>
    public UnitView? GetBy(int id)
    {
        for (var i = units.Count - 1; i >= 0; i--)
        {
            if (units[i].Id == id)
            {
                return units[i];
            }
        }

        return null;
    }

    internal void Add(UnitView unit) => units.Add(unit);

    internal void Remove(UnitView unit) => units.Remove(unit);
}
