using Morvane.Model;

namespace Morvane.App.Content;

/// <summary>Reads a skill's effective values at every level it can reach.</summary>
internal static class SkillLevels
{
    /// <summary>The first level from 1 to the maximum at which the condition holds, or none.</summary>
    public static int? FirstWhere(Skill skill, Func<SkillData, bool> condition)
    {
        var data = skill.Data;
        for (var level = SETTINGS_CONSTANTS.MIN_ITEM_UNIT_LEVEL; level <= SETTINGS_CONSTANTS.MAX_ITEM_UNIT_LEVEL; level++)
        {
            data.Level = level;
            if (condition(data))
            {
                return level;
            }
        }

        return null;
    }
}
