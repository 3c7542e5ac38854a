/*
 * Saves and restores the player's campaign progress as two numbers on two lines. Compose writes
 * them and Apply reads them back in the same order, so the two must change together. Apply rejects
 * the data if either number is unusable, and otherwise lets WithinCampaign fit both to the
 * missions in the catalogue before the player is changed.
 */
using System.Text;
using Morvane.App.Content;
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

        (current, maxAllowed) = WithinCampaign(current, maxAllowed);
        data.Player.SetMaximumAllowedMissionWith(maxAllowed);
        data.Player.SetMissionWith(current);
        return true;
    }

    // A mission beyond the campaign, or one of another kind, would open a battle with nothing to fight.
    private (int Current, int MaxAllowed) WithinCampaign(int current, int maxAllowed)
    {
        // Sorted ascending, because the last element is used as the highest mission and the search
        // below depends on the order.
        var campaign = data.AllMissions.Where(mission => mission.IsCampaign()).Select(mission => mission.Data.ID).Order().ToList();
        // With no campaign missions there is nothing to measure against, so the saved numbers stay
        // as they are.
        if (campaign.Count == 0)
        {
            return (current, maxAllowed);
        }

        if (maxAllowed > campaign[^1])
        {
            Services.Log.Warning($"{FileName}: the highest allowed mission {maxAllowed} lies beyond the campaign; {campaign[^1]} is used");
            maxAllowed = campaign[^1];
        }

        if (!campaign.Contains(current) || current > maxAllowed)
        {
            // Picks the highest campaign mission not above the limit: with missions 1, 2, 3, 5, a
            // limit of 4 and a current mission of 9, it gives 3. If none is low enough, the first
            // mission is used.
            var repaired = campaign.LastOrDefault(id => id <= maxAllowed, campaign[0]);
            Services.Log.Warning($"{FileName}: the current mission {current} is not a campaign mission the player may start; {repaired} is used");
            current = repaired;
        }

        return (current, maxAllowed);
    }

    /// <summary>
    /// Apply joins its two calls with |, which evaluates both sides, so two bad lines are both
    /// reported.
    /// </summary>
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
