/*
 * Numbers the places of skills from 0, the base attack first.
 */
namespace Morvane.Model;

public partial class Skill
{
    public enum SkillSlot
    {
        BaseAttack = 0,
        Main = 1,
        Additional = 2,
    }
}
