/*
 * Saves and restores, through the preferences, which hero stands at each index of the player's
 * battle group. Write stores one line per index and flushes; Read parses those lines, skips the
 * ones it cannot use and puts the remaining heroes into the group. Both ways out of Read pass
 * through FillAnEmptyGroup, which may build a group from owned heroes. The player's available
 * heroes must be in place before Read runs, because saved identifiers are looked up among them.
 */
using System.Text;
using Morvane.Model;
using Morvane.Platform;

namespace Morvane.App;

/// <summary>The key "BattleGroupHeroes": one line "index heroID" per group index, 0 for an empty index.</summary>
public sealed class BattleGroupFormat(IProfileCatalogue data) : ISavedKindFormat
{
    public const int EMPTY_INDEX_ID = 0;

    /// <summary>
    /// The builder should arrive empty, since its whole text becomes the saved value. Hero 5 at
    /// index 0 and hero 9 at index 2 give the lines "0 5", "1 0" and "2 9" in a group of three.
    /// </summary>
    public WriteResult Write(StringBuilder text)
    {
        for (var index = 0; index < SETTINGS_CONSTANTS.MAX_BATTLE_UNITS_ALLOWED; index++)
        {
            var id = data.Player.GetBattleGroupHeroBy(index)?.ID ?? EMPTY_INDEX_ID;
            text.Append(SavedText.Format(index)).Append(' ').Append(SavedText.Format(id)).Append(SavedText.LINE_END);
        }

        Services.Preferences.SetString(SETTINGS_CONSTANTS.PLAYER_BATTLE_GROUP, text.ToString());
        return Services.Preferences.Flush();
    }

    // An empty group cannot fight, and nothing on screen would say why; the owned heroes stand in. A first
    // launch is left alone: the starting group comes with the starting profile.
    private void FillAnEmptyGroup(bool heroDropped)
    {
        var launchedBefore = Services.Preferences.HasKey(SETTINGS_CONSTANTS.GAME_LAUNCHED_ONCE);
        // Acts only on an empty group when heroes are owned and there is a sign of earlier play: a
        // saved hero that could not be placed, or the launch key.
        if (data.Player.GetGroupData().Count > 0 || data.Player.AvailableHeroes.Count == 0 || !(heroDropped || launchedBefore))
        {
            return;
        }

        var heroes = data.Player.AvailableHeroes.Take(SETTINGS_CONSTANTS.MAX_BATTLE_UNITS_ALLOWED).ToList();
        for (var index = 0; index < heroes.Count; index++)
        {
            data.Player.ChooseHeroForBattle(heroes[index], index);
        }

        Services.Log.Warning($"the battle group holds no owned hero; it is made of the owned heroes {string.Join(", ", heroes.Select(hero => hero.ID))}");
    }

    public bool WasSaved() => Services.Preferences.HasKey(SETTINGS_CONSTANTS.PLAYER_BATTLE_GROUP);

    public bool Read()
    {
        // False tells the caller that nothing was saved, even though the group may just have been
        // filled.
        if (!Services.Preferences.HasKey(SETTINGS_CONSTANTS.PLAYER_BATTLE_GROUP))
        {
            FillAnEmptyGroup(heroDropped: false);
            return false;
        }

        var saved = Services.Preferences.GetString(SETTINGS_CONSTANTS.PLAYER_BATTLE_GROUP).TrimEnd();
        var skipped = new SkippedLines(SETTINGS_CONSTANTS.PLAYER_BATTLE_GROUP);
        var heroDropped = false;
        foreach (var line in SavedText.Lines(skipped, saved).Where(line => !line.IsBlank))
        {
            var fields = line.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length != 2 || !SavedText.TryParse(fields[0], out var index) || !SavedText.TryParse(fields[1], out var id))
            {
                line.Skip("not a group index and a hero identifier");
                continue;
            }

            // Tested before the index, so an empty place is passed over without a report, whatever
            // index it names.
            if (id == EMPTY_INDEX_ID)
            {
                continue;
            }

            if (index is < 0 or >= SETTINGS_CONSTANTS.MAX_BATTLE_UNITS_ALLOWED)
            {
                line.Skip("no group index " + index);
            }
            else if (data.Player.GetAvailableHeroBy(id) is { } hero)
            {
                data.Player.ChooseHeroForBattle(hero, index);
            }
            else
            {
                // The catalogue is searched only to choose the message: a hero that exists but is
                // not owned reads differently from an unknown identifier.
                line.Skip(data.AllHeroes.Any(hero => hero.ID == id) ? "hero " + id + " is not owned" : "no catalogue hero " + id);
                heroDropped = true;
            }
        }

        skipped.Summarise();
        // Has to follow the loop, when it is known whether any line placed a hero. Read then
        // returns true even if lines were skipped.
        FillAnEmptyGroup(heroDropped);
        return true;
    }
}
