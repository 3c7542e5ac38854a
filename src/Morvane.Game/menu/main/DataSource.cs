using Morvane.App;
using static Morvane.App.PlayerData;
using Morvane.App.Content;
using Morvane.Menu.DataSource;

namespace Morvane.Menu.Main;

/// <summary>What the main screen shows of the profile.</summary>
public sealed class DataSource(ApplicationData data) : GeneralDataSource(data)
{
    private static readonly SerializationKind[] STARTING_PROFILE =
    [
        SerializationKind.Campaign, SerializationKind.Currency, SerializationKind.AvailableInventory,
        SerializationKind.EntitiesProgress, SerializationKind.Heroes, SerializationKind.BattleGroup, SerializationKind.Cases,
    ];

    private readonly int campaignMissions = data.AllMissions.Count(MissionKinds.IsCampaign);

    public int CampaignMissionsCount => campaignMissions;

    public int MaxAllowedMissionID => player.GetMaximumAllowedMissionID();

    /// <summary>Writes every kind the starting profile fills, so a first launch leaves complete save files.</summary>
    public static void SaveStartingProfile()
    {
        foreach (var kind in STARTING_PROFILE)
        {
            Save(kind);
        }
    }
}
