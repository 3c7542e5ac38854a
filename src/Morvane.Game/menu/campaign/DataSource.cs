using Morvane.App;
using static Morvane.App.PlayerData;
using Morvane.App.Content;
using Morvane.Menu.DataSource;
using Morvane.Model;

namespace Morvane.Menu.Campaign;

/// <summary>The campaign missions by identifier, in the map's order, and the player's place in them.</summary>
public sealed class DataSource : GeneralDataSource
{
    public const string UNKNOWN_MISSION = "Mission with this ID was not included to SharedData";

    private readonly Dictionary<int, Mission> missions = [];

    public DataSource(ApplicationData data, ISavedData saved) : base(data, saved)
    {
        // The quick and ranked battles share the catalogue's list but have no pin on the map.
        foreach (var mission in data.AllMissions.Where(MissionKinds.IsCampaign))
        {
            missions[mission.Data.ID] = mission;
        }
    }

    public MissionData[] GetMissions() => [.. missions.Values.Select(mission => mission.Data)];

    /// <exception cref="IndexOutOfRangeException">No campaign mission has this identifier.</exception>
    public Mission GetMissionWith(int ID) =>
        missions.TryGetValue(ID, out var mission) ? mission : throw new IndexOutOfRangeException(UNKNOWN_MISSION);

    /// <summary>The newest open mission; none once every mission is done.</summary>
    public Mission? GetMaxAllowedPlayerMission() => missions.GetValueOrDefault(player.GetMaximumAllowedMissionID());

    public int GetMaxAllowedPlayerMissionID() => player.GetMaximumAllowedMissionID();

    public Mission GetCurrentPlayerMission() => GetMissionWith(player.GetCurrentMissionID());

    /// <summary>Makes the mission the current one, saves that, and answers its scenario.</summary>
    public Scenario StartMissionWith(int ID)
    {
        var mission = GetMissionWith(ID);
        player.SetMissionWith(ID);
        Save(SerializationKind.Campaign);
        return ScenarioOf(mission);
    }

    // A mission without a scenario fails like one without steps, with the scenario's own error.
    public static Scenario ScenarioOf(Mission mission) => mission.MissionScenario ?? new Scenario();
}
