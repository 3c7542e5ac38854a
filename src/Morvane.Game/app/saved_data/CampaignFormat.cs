using System.Text;
using Morvane.Platform;

namespace Morvane.App;

/// <summary>"CampaignMissionIDs.txt": the mission chosen last, then the highest mission allowed.</summary>
public sealed class CampaignFormat(IProfileCatalogue data, string path) : SavedFileFormat(path)
{
    public const string NOT_ENOUGH_DATA_MESSAGE = "There were not enough data about missions";

    protected override void Compose(StringBuilder text)
    {
        text.Append(SavedText.Format(data.Player.GetCurrentMissionID())).Append(SavedText.LINE_END);
        text.Append(SavedText.Format(data.Player.GetMaximumAllowedMissionID())).Append(SavedText.LINE_END);
    }

    protected override bool Apply(List<SavedLine> lines)
    {
        if (lines.Count < 2)
        {
            Services.Log.Warning(NOT_ENOUGH_DATA_MESSAGE);
            return false;
        }

        // Both numbers or neither: a half-applied campaign could allow a mission the player never reached.
        if (!TryMissionID(lines[0], out var current) | !TryMissionID(lines[1], out var maxAllowed))
        {
            return false;
        }

        data.Player.SetMaximumAllowedMissionWith(maxAllowed);
        data.Player.SetMissionWith(current);
        return true;
    }

    private static bool TryMissionID(SavedLine line, out int id)
    {
        if (SavedText.TryParse(line.Text, out id) && id >= 1)
        {
            return true;
        }

        line.Skip("not a mission number of 1 or more");
        return false;
    }
}
