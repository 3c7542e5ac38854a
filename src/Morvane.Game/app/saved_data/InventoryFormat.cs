/*
 * Saves which items the player owns and, on loading, hands the matching catalogue items to the
 * player's available list. The type number stored beside the identifier decides which catalogue
 * list is searched. HeroesFormat resolves its equipment slots against the owned items, so this
 * kind has to be loaded before the heroes.
 */
using System.Text;
using Morvane.Model;

namespace Morvane.App;

/// <summary>"PlayerItems.txt": one owned item per line, its identifier and its equipment type number.</summary>
public sealed class InventoryFormat(IProfileCatalogue data, string path) : SavedFileFormat(path)
{
    protected override void Compose(StringBuilder text)
    {
        foreach (var item in data.Player.AvailableItems)
        {
            text.Append(SavedText.Format(item.ID)).Append(' ')
                .Append(SavedText.Format((int)item.Data.EquipmentType)).Append(SavedText.LINE_END);
        }
    }

    protected override bool Apply(List<SavedLine> lines)
    {
        // Nothing is cleared first: the items read are added to those the player already has.
        foreach (var line in lines.Where(line => !line.IsBlank))
        {
            var fields = line.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length != 2 || !SavedText.TryParse(fields[0], out var id) || !SavedText.TryParse(fields[1], out var type))
            {
                line.Skip("not an item identifier and a type number");
                continue;
            }

            if (CatalogueOf(type).FirstOrDefault(item => item.ID == id) is { } found)
            {
                data.Player.AddItemToAvailableList(found);
            }
            else
            {
                line.Skip("no catalogue item " + id + " of type " + type);
            }
        }

        return true;
    }

    /// <summary>
    /// Numbers other than chip and implant select the guns, so this never returns null.
    /// </summary>
    private IReadOnlyList<EquipmentItem> CatalogueOf(int type) => (Equipment.Type)type switch
    {
        Equipment.Type.Chip => data.AllChips,
        Equipment.Type.Implant => data.AllImplants,
        _ => data.AllGuns,
    };
}
