namespace Morvane.Controller;

/// <summary>
/// The hero level a player is assumed to have reached when a campaign mission comes up, from the cases and
/// quest rewards of the missions before it (worked out in the content readme); the campaign's balance table
/// fights each mission with the starting heroes at it.
/// </summary>
public static class CampaignLevels
{
    private static readonly Dictionary<int, int> BY_MISSION = new()
    {
        [1] = 1,
        [2] = 1,
        [3] = 1,
        [4] = 1,
        [5] = 1,
        [6] = 2,
    };

    public static int AssumedFor(int missionId) => BY_MISSION.GetValueOrDefault(missionId, 1);
}
