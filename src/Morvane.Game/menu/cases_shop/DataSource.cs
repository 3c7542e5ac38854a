using Morvane.App;
using Morvane.Menu.DataSource;
using Morvane.Model;

namespace Morvane.Menu.CasesShop;

/// <summary>The catalogue's cases by identifier, in catalogue order; a later case of the same identifier replaces an earlier one.</summary>
public sealed class DataSource : GeneralDataSource
{
    private readonly Dictionary<Case.CaseID, Case> cases = [];

    public DataSource(ApplicationData data, ISavedData saved) : base(data, saved)
    {
        foreach (var entry in data.AllCases)
        {
            cases[entry.Data.ID] = entry;
        }
    }

    public IReadOnlyDictionary<Case.CaseID, Case> Cases => cases;

    public bool PlayerHasPendingCaseOf(int ID) => player.HasCasePendingOpen(ID);
}
