/*
 * Checks the advertising settings for blank identifiers and impossible timings, adding a violation
 * for each fault instead of stopping at the first.
 */
using Morvane.Advertisements;
using static Morvane.App.Content.ContentFiles;

namespace Morvane.App.Content;

/// <summary>Every placement of both advertising services has its identifier, and the stand-in's timings can be waited out.</summary>
internal sealed class AdvertRule : IContentRule
{
    public void Check(Catalogue catalogue, ContentViolations violations)
    {
        var adverts = catalogue.Adverts;
        // None is no real placement, so it is exempt. Trimming makes an identifier of spaces count
        // as missing.
        foreach (var id in Enum.GetValues<AdID>().Where(id => id != AdID.None && adverts.AdUnitOf(id).Trim().Length == 0))
        {
            violations.Add(ADVERTS, "AdMob", $"the placement {id} has no ad unit");
        }

        foreach (var id in Enum.GetValues<AddID>().Where(id => id != AddID.Count && adverts.PlacementOf(id).Trim().Length == 0))
        {
            violations.Add(ADVERTS, "VideoAds", $"the placement {id} has no name");
        }

        if (adverts.GameId.Trim().Length == 0)
        {
            violations.Add(ADVERTS, "VideoAds", "the game id is empty");
        }

        // A load of 2 s with a time-out of 2 s fails, since the time-out must be strictly longer;
        // a load of 0 s passes, a clip of 0 s does not.
        if (adverts.LoadSeconds < 0f || adverts.ClipSeconds <= 0f || adverts.LoadTimeoutSeconds <= adverts.LoadSeconds)
        {
            violations.Add(ADVERTS, "StandIn", $"a load of {adverts.LoadSeconds} s must end before its time-out of {adverts.LoadTimeoutSeconds} s, and a clip of {adverts.ClipSeconds} s must last");
        }
    }
}
