/*
 * Builds players from profile entries, and reads what the starting heroes wear and who is in the
 * starting group. Heroes, items and quests are found through the indexes passed in, so those must
 * be filled first. Profile does not read the starting equipment or group; two separate methods
 * return them as lists for the caller to use.
 */
using System.Text.Json;
using Morvane.Model;

namespace Morvane.App.Content;

/// <summary>
/// Player profiles. A hero or item is the catalogue object itself, or <c>{ "CopyOf": n }</c> for a copy
/// of its own: the opponent's pools are spares that the opponent group builder overwrites.
/// </summary>
internal sealed class ProfileReaders(
    IdIndex<int, Hero> heroes,
    IdIndex<int, EquipmentItem> items,
    IdIndex<int, Quest> quests)
{
    private const int EMPTY_SLOT = -1;
    private const string STARTING_BATTLE_GROUP = "StartingBattleGroup";

    /// <summary>
    /// The member names double as the field names in each StartingEquipment element, so renaming
    /// one changes the content format, and a slot not listed here is not read.
    /// </summary>
    private static readonly Equipment.EquipmentSlot[] SLOTS =
        [Equipment.EquipmentSlot.Chip, Equipment.EquipmentSlot.Implant, Equipment.EquipmentSlot.Gun];

    public Player Profile(EntryReader entry)
    {
        var currency = entry.Object("Currency");
        var ranking = entry.Object("Ranking");
        var player = new Player(
            References(entry, "avaiableHeroes", heroes, hero => hero.Copy()),
            References(entry, "availableItems", items, item => item.Copy()),
            quests.ResolveAll(entry.IntList("availableQuests"), entry.Problems),
            heroes.ResolveAll(entry.IntList("fixedHeroes"), entry.Problems))
        {
            ID = entry.Int("ID"),
            TestMode = entry.Bool("testMode"),
            Currency = new Currency(currency.Int("amount"), currency.Int("maxAmount")),
            Ranking = new Ranking(ranking.Int("score"), ranking.Int("maxScore")),
        };
        // Both mission numbers are passed on without a lookup, so an unknown one is not reported
        // here. Missions are built from indexed profiles, so they come later than this step.
        player.SetMissionWith(entry.Int("currentMissionID"));
        player.SetMaximumAllowedMissionWith(entry.Int("maxAllowedMissionID"));
        return player;
    }

    /// <summary>The item in each slot of each starting hero; −1 leaves the slot empty.</summary>
    public List<StartingEquipment> StartingEquipment(EntryReader entry)
    {
        var result = new List<StartingEquipment>();
        foreach (var hero in entry.Objects("StartingEquipment"))
        {
            var worn = new Dictionary<Equipment.EquipmentSlot, EquipmentItem>();
            foreach (var slot in SLOTS)
            {
                var id = hero.Int(slot.ToString());
                // The empty mark is tested before Resolve, which would otherwise report −1 as an
                // unknown item. A slot field left out reads as 0, not −1, so an empty slot has to
                // be written out.
                if (id != EMPTY_SLOT && items.Resolve(id, entry.Problems) is { } item)
                {
                    worn[slot] = item;
                }
            }

            // The owner is looked up after the items, so item problems are reported even for an
            // unknown hero, whose collected items are then discarded.
            if (heroes.Resolve(hero.Int("HeroID"), entry.Problems) is { } owner)
            {
                result.Add(new StartingEquipment(owner, worn));
            }
        }

        return result;
    }

    /// <summary>The hero ids of group indices 0, 1, 2…; a profile without the list starts with an empty group.</summary>
    public List<Hero> StartingBattleGroup(EntryReader entry) =>
        entry.IsSet(STARTING_BATTLE_GROUP) ? heroes.ResolveAll(entry.IntList(STARTING_BATTLE_GROUP), entry.Problems) : [];

    /// <summary>
    /// Resolves a mixed list in its written order: the number 3 followed by an object with CopyOf 3
    /// gives the catalogue object and then a copy made from it.
    /// </summary>
    private static List<T> References<T>(EntryReader entry, string name, IdIndex<int, T> index, Func<T, T> copy)
        where T : class
    {
        var result = new List<T>();
        foreach (var (reader, element) in entry.Elements(name))
        {
            // The lookups run inside the when clauses, so an unknown id falls through to null
            // after Resolve has recorded it.
            var resolved = element.ValueKind switch
            {
                JsonValueKind.Object when index.Resolve(reader.Int("CopyOf"), entry.Problems) is { } original => copy(original),
                JsonValueKind.Number when element.TryGetInt32(out var id) => index.Resolve(id, entry.Problems),
                _ => null,
            };
            if (resolved is not null)
            {
                result.Add(resolved);
            }
            else if (element.ValueKind != JsonValueKind.Object && element.ValueKind != JsonValueKind.Number)
            {
                // An object that gave null was already reported during its CopyOf lookup, so this
                // covers other kinds such as text, true or null. The doubled braces print as
                // single ones.
                entry.Problems.Add($"{reader.Path} must be an identifier or {{ \"CopyOf\": identifier }}");
            }
        }

        return result;
    }
}
