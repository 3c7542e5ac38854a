using Morvane.Model;

namespace Morvane.App;

/// <summary>The human profile and the catalogue lists that saved identifiers are resolved against.</summary>
public interface IProfileCatalogue
{
    Player Player { get; }
    IReadOnlyList<Hero> AllHeroes { get; }
    IReadOnlyList<EquipmentItem> AllGuns { get; }
    IReadOnlyList<EquipmentItem> AllChips { get; }
    IReadOnlyList<EquipmentItem> AllImplants { get; }
    IReadOnlyList<Case> AllCases { get; }
    IReadOnlyList<Mission> AllMissions { get; }
}
