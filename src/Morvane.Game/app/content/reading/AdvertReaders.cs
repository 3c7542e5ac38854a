/*
 * Turns three content sections into one settings object. The two identifier tables are driven by
 * the enums: each member except None and Count is looked up as a field of the same name, so adding
 * a member makes a new field mandatory.
 */
using Morvane.Advertisements;

namespace Morvane.App.Content;

/// <summary>The advertising identifiers: the first service's ad units, the second's game and placements, and the stand-in's timings.</summary>
internal static class AdvertReaders
{
    public static AdvertSettings Settings(EntryReader adMob, EntryReader videoAds, EntryReader standIn)
    {
        // Object never gives null: a missing adUnits is reported once, and each unit below then
        // becomes an empty text.
        var units = adMob.Object("adUnits");
        var placements = videoAds.Object("placements");
        return new AdvertSettings
        {
            AdUnits = Enum.GetValues<AdID>().Where(id => id != AdID.None).ToDictionary(id => id, id => units.String(id.ToString())),
            GameId = videoAds.String("gameId"),
            TestMode = videoAds.Bool("testMode"),
            Placements = Enum.GetValues<AddID>().Where(id => id != AddID.Count).ToDictionary(id => id, id => placements.String(id.ToString())),
            LoadSeconds = standIn.Float("loadSeconds"),
            LoadTimeoutSeconds = standIn.Float("loadTimeoutSeconds"),
            ClipSeconds = standIn.Float("clipSeconds"),
        };
    }
}
