/*
 * Separates menu quests from two battle kinds; Count equals the number of kinds before it.
 */
namespace Morvane.Model;

public partial class Quest
{
    public enum QuestKind
    {
        Menu = 0,
        Battle = 1,
        DefaultBattle = 2,
        Count = 3,
    }
}
