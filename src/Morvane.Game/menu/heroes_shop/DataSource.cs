using Morvane.App;
using Morvane.Model;
using static Morvane.App.PlayerData;

namespace Morvane.Menu.HeroesShop;

/// <summary>The catalogue's heroes by fraction, and the choice of a hero for a place of the battle group.</summary>
public sealed class DataSource : HeroOverview.DataSource
{
    private readonly Dictionary<Fraction.FractionID, Dictionary<int, Hero>> fractionHeroes = [];

    public DataSource(ApplicationData data, ISavedData saved) : base(data, saved)
    {
        foreach (var hero in data.AllHeroes)
        {
            if (!fractionHeroes.TryGetValue(hero.FractionID, out var heroes))
            {
                fractionHeroes[hero.FractionID] = heroes = [];
            }

            heroes[hero.ID] = hero;
        }
    }

    /// <summary>The fraction of the group's hero with this identifier; the first fraction for an empty place.</summary>
    public Fraction.FractionID GetFractionFor(int? observedHeroID) =>
        observedHeroID is { } id && player.GetBattleGroupHeroWith(id) is { } hero ? hero.FractionID : 0;

    public List<HeroData> GetHeroesFrom(Fraction.FractionID fraction) =>
        fractionHeroes.TryGetValue(fraction, out var heroes) ? [.. heroes.Values.Select(hero => hero.Data)] : [];

    public List<Fraction.FractionID> GetSupportedFractions() => [.. fractionHeroes.Keys];

    public Hero? GetHeroWith(int ID, Fraction.FractionID fraction) =>
        fractionHeroes.TryGetValue(fraction, out var heroes) ? heroes.GetValueOrDefault(ID) : null;

    /// <summary>Puts the hero into the group's place, armed with the pistol when it has no gun, and saves both.</summary>
    public void SelectHeroWith(int ID, Fraction.FractionID fraction, int groupIndex)
    {
        if (GetHeroWith(ID, fraction) is not { } hero)
        {
            return;
        }

        player.ChooseHeroForBattle(hero, groupIndex);
        if (hero.Equipment.GetEquipmentIn(Equipment.EquipmentSlot.Gun) is null)
        {
            hero.Equipment.Equip(GetItemWith(DEFAULT_GUN_ID, Equipment.Type.Pistol), Equipment.EquipmentSlot.Gun);
        }

        SaveKinds(SerializationKind.BattleGroup, SerializationKind.Heroes);
    }

    public List<int> GetGroupHeroesIds() => [.. player.GetGroupData().Select(hero => hero.ID)];

    public bool IsInGroup(int ID) => player.GetBattleGroupHeroWith(ID) is not null;

    public List<Fraction.FractionID> GetPendingUpgradeFractions() =>
        [.. fractionHeroes.Where(f => UpgradeOffers.AnyPending(f.Value.Values.Select(hero => (IUpgradableEntity)hero.Data))).Select(f => f.Key)];
}
