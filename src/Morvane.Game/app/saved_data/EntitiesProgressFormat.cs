/*
 * Saves and restores the level and shard count of the catalogue entities. Compose writes the four
 * lists in turn, and Apply splits the lines back into entries, finds each entity by type and
 * identifier, and sets the values on the catalogue object itself. The type number in an entry
 * picks the list to search, so the line it stands on does not matter for reading. An entry that
 * fails a check is skipped with a warning, and its entity keeps the values it had.
 */
using System.Text;
using Morvane.Model;

namespace Morvane.App;

/// <summary>
/// "PlayerEntitiesProgress.txt": every catalogue hero, gun, implant and chip (owned or not) as
/// "type:id=level:shards" entries, each followed by a space; one line per list, the last without a line end.
/// </summary>
public sealed class EntitiesProgressFormat(IProfileCatalogue data, string path) : SavedFileFormat(path)
{
    protected override void Compose(StringBuilder text)
    {
        AppendLine(text, data.AllHeroes.Select(hero => Entry(hero, hero.Data.Level, hero.Data.CurrentShards)));
        text.Append(SavedText.LINE_END);
        AppendLine(text, data.AllGuns.Select(ItemEntry));
        text.Append(SavedText.LINE_END);
        AppendLine(text, data.AllImplants.Select(ItemEntry));
        text.Append(SavedText.LINE_END);
        AppendLine(text, data.AllChips.Select(ItemEntry));
    }

    protected override bool Apply(List<SavedLine> lines)
    {
        foreach (var line in lines.Where(line => !line.IsBlank))
        {
            // AppendLine puts a space after each entry, the last one included, so the empty piece
            // behind it has to be dropped.
            foreach (var entry in line.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                ApplyEntry(entry, line);
            }
        }

        // Runs after the last entry, because an entry may have just set an owned hero below the
        // minimum level. Heroes that join the available list later are repaired by HeroesFormat as
        // it adds them.
        foreach (var hero in data.Player.AvailableHeroes)
        {
            OwnedHeroLevel.Repair(hero, FileName);
        }

        return true;
    }

    private static (EntityType Type, int ID, int Level, int Shards) ItemEntry(EquipmentItem item) =>
        Entry(item, item.Data.Level, item.Data.CurrentShards);

    private static (EntityType Type, int ID, int Level, int Shards) Entry(IEntity entity, int level, int shards) =>
        (entity.Type, entity.ID, level, shards);

    private static void AppendLine(StringBuilder text, IEnumerable<(EntityType Type, int ID, int Level, int Shards)> entries)
    {
        foreach (var (type, id, level, shards) in entries)
        {
            text.Append(SavedText.Format((int)type)).Append(':').Append(SavedText.Format(id)).Append('=')
                .Append(SavedText.Format(level)).Append(':').Append(SavedText.Format(shards)).Append(' ');
        }
    }

    /// <summary>
    /// The entry "2:7=3:40" sets the entity with type 2 and identifier 7 to level 3 with 40 shards.
    /// </summary>
    private void ApplyEntry(string entry, SavedLine line)
    {
        var sides = entry.Split('=');
        var identity = sides[0].Split(':');
        // An entry without exactly one "=" gets an empty array here, so nothing is read from a
        // missing right side.
        var progress = sides.Length == 2 ? sides[1].Split(':') : [];
        // The length tests must stay ahead of the parses, which index both arrays: "2:7=3" is
        // refused for its single progress part before progress[1] is touched.
        if (sides.Length != 2 || identity.Length != 2 || progress.Length != 2
            || !SavedText.TryParse(identity[0], out var type) || !SavedText.TryParse(identity[1], out var id)
            || !SavedText.TryParse(progress[0], out var level) || !SavedText.TryParse(progress[1], out var shards))
        {
            line.Skip("the entry \"" + SavedText.Shown(entry) + "\" is not type:id=level:shards");
            return;
        }

        // A level outside the range has no statistics to read, so it would break every screen showing the entity.
        if (level is < 0 or > SETTINGS_CONSTANTS.MAX_ITEM_UNIT_LEVEL || shards < 0)
        {
            line.Skip("the entry \"" + SavedText.Shown(entry) + "\" holds a level or shard count out of range");
            return;
        }

        if (Find(type, id) is not { } entity)
        {
            line.Skip("no catalogue entity " + id + " of type " + type);
            return;
        }

        // Reached only once the whole entry has passed, so a refused entry never changes just one
        // of the two values.
        entity.SetShardsCount(shards);
        entity.SetLevel(level);
    }

    /// <summary>
    /// Type numbers other than chip, implant and hero are looked up among the guns; null means the
    /// chosen list has no such identifier.
    /// </summary>
    private IProgressable? Find(int type, int id) => (EntityType)type switch
    {
        EntityType.Chip => data.AllChips.FirstOrDefault(item => item.ID == id),
        EntityType.Implant => data.AllImplants.FirstOrDefault(item => item.ID == id),
        EntityType.Hero => data.AllHeroes.FirstOrDefault(hero => hero.ID == id),
        _ => data.AllGuns.FirstOrDefault(item => item.ID == id),
    };
}
