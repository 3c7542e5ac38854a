using System.Globalization;
using Morvane.App;
using Morvane.Model;
using Morvane.Platform;
using static Morvane.App.PlayerData;

namespace Morvane.Menu.DataSource;

/// <summary>The queries and changes on the human profile that every screen's data source shares.</summary>
public class GeneralDataSource
{
    protected readonly Player player;
    private readonly ISavedData saved;

    public GeneralDataSource(ApplicationData data, ISavedData saved)
    {
        player = data.Player;
        this.saved = saved;
    }

    public List<Hero> GetGroupHeroes() => player.GetGroupData();

    /// <summary>A battle needs at least one hero on the player's side.</summary>
    public bool HasBattleGroup() => player.GetGroupData().Count > 0;

    public Hero? GetAvailableHeroWith(int ID) => player.GetAvailableHeroBy(ID);

    public List<int> GetAvailableHeroesIds() => player.GetAvailableHeroesIds();

    public List<int> GetAvailableItemsIds() => player.GetAvailableItemsIds();

    public Currency GetPlayerCurrency() => player.Currency;

    public Ranking GetPlayerRanking() => player.Ranking;

    public bool AddAvailableHero(Hero hero)
    {
        player.AddHeroToAvailableList(hero);
        return Save(SerializationKind.Heroes);
    }

    public bool AddAvailableItem(EquipmentItem item)
    {
        player.AddItemToAvailableList(item);
        return Save(SerializationKind.AvailableInventory);
    }

    public List<Quest> GetPlayerQuests() => player.GetPendingQuests();

    /// <summary>A removed quest starts from nothing when it is drawn again.</summary>
    public bool RemovePendingQuest(int ID)
    {
        player.GetPendingQuestWith(ID)?.Reset();
        return player.RemoveQuest(ID);
    }

    public void ClearPendingQuests() => player.ClearPendingQuests();

    public bool AddQuestForPlayer(Quest quest) =>
        player.GetPendingQuestWith(quest.ID) is null && player.AddPendingQuest(quest);

    /// <summary>
    /// The UTC instant of the last free case opening and the instant the next one is free; none when the key
    /// is missing or does not hold Unix seconds. Instants, not times of day, so a wait across midnight counts.
    /// </summary>
    public (DateTime? Opened, DateTime? Available) GetFreeCaseTimeData()
    {
        var stored = Services.Preferences.GetString(SETTINGS_CONSTANTS.LAST_FREE_CASE_OPEN, string.Empty);
        if (!long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds)
            || seconds < DateTimeOffset.MinValue.ToUnixTimeSeconds()
            || seconds > DateTimeOffset.MaxValue.ToUnixTimeSeconds() - SETTINGS_CONSTANTS.FREE_CASE_OPEN_DELTA_HOURS * 3600L)
        {
            if (stored.Length > 0)
            {
                Services.Log.Warning($"\"{SETTINGS_CONSTANTS.LAST_FREE_CASE_OPEN}\" does not hold Unix seconds: {stored}");
            }

            return (null, null);
        }

        var opened = DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime;
        return (opened, opened.AddHours(SETTINGS_CONSTANTS.FREE_CASE_OPEN_DELTA_HOURS));
    }

    /// <summary>Saves each kind in the order given, all of them even when one fails; true when every one was written.</summary>
    public bool SaveKinds(params SerializationKind[] kinds)
    {
        var all = true;
        foreach (var kind in kinds)
        {
            all &= saved.Serialize(kind);
        }

        return all;
    }

    /// <summary>Reads the kind again from its file; false when it was never saved.</summary>
    public bool Reload(SerializationKind kind) => saved.Deserialize(kind);

    /// <inheritdoc cref="ISavedData.FlushPreferences"/>
    public bool FlushPreferences() => saved.FlushPreferences();

    protected bool Save(SerializationKind kind) => saved.Serialize(kind);
}
