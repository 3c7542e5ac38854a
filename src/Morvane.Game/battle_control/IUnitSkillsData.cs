namespace Morvane.Controller;

/// <summary>
/// What the skill bar and the unit window read of a unit's actions. Behaviour numbers are slots: 0 the
/// movement, 1 the basic attack, 2 and up the skills.
/// </summary>
public interface IUnitSkillsData
{
    /// <summary>The current unit's skill id in slot n; -1 for no skill there (or one hidden by silence); 0 with no current unit.</summary>
    int SkillsID(int n);

    /// <summary>The same for the unit with the id, answered while some unit holds the turn.</summary>
    int SkillsID(int id, int n);

    /// <summary>Rounds until the current unit's slot n can be used again; -1 for no skill there; 0 with no current unit.</summary>
    int SkillColdown(int n);

    /// <summary>The current unit's selected slot.</summary>
    int CurrentSkill();

    int CurrentType();
}
