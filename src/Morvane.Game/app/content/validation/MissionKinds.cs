using Morvane.Model;

namespace Morvane.App.Content;

internal static class MissionKinds
{
    /// <summary>Common missions and boss fights form the campaign.</summary>
    public static bool IsCampaign(this Mission mission) =>
        mission.Data.Kind is Mission.MissionKind.Common or Mission.MissionKind.BossFight;
}
