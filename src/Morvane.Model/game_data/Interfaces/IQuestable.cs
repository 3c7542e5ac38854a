/*
 * Exposes quest identifiers as a set; EquipmentItem builds a new one per read.
 */
namespace Morvane.Model;

public interface IQuestable
{
    ISet<int> QuestIDs { get; }
}
